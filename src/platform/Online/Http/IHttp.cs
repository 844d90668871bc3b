namespace Pellowdrift.Platform;

public interface IHttp
{
    /// <summary>Sends a GET request. The query goes out byte for byte, so the caller percent-encodes its values.</summary>
    Task<HttpReply> GetAsync(string address);
}
