using System.Diagnostics.CodeAnalysis;

namespace Pellowdrift.Platform;

/// <summary>The only links that the game opens: any other scheme would let a setting start a program or open a local file.</summary>
public static class WebLink
{
    public static bool TryRead(string link, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(link, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
