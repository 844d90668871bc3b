using System.Text.Json.Serialization;

namespace Pellowdrift.Platform;

/// <summary>The stand-ins' JSON. A record with a missing or null field does not parse.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LeaderboardEntry))]
[JsonSerializable(typeof(SocialMember))]
[JsonSerializable(typeof(SocialIdentity))]
[JsonSerializable(typeof(SocialFriends))]
[JsonSerializable(typeof(Notification))]
internal sealed partial class ServiceJson : JsonSerializerContext;
