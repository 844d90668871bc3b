using System.Text.Json.Serialization;

namespace Pellowdrift.Game;

[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(CloudSaveContainer))]
internal sealed partial class CloudJson : JsonSerializerContext;
