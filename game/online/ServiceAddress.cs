namespace Game.Online;

/// <summary>
/// The rule a ranking service address must pass: the user id travels in every body, so it may go
/// out in the clear only to this machine.
/// </summary>
public static class ServiceAddress
{
    /// <summary>The address without a trailing "/"; anything but HTTPS or HTTP on loopback is refused.</summary>
    public static string Checked(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            throw new ArgumentException("The ranking service address must be a plain http(s) address.", nameof(address));
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            throw new ArgumentException("The ranking service address must use HTTPS unless it is on this machine.", nameof(address));
        return address.TrimEnd('/');
    }
}
