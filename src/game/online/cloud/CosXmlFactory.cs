using COSXML;
using COSXML.Auth;

namespace ChalkDays.V_SDK;

/// <summary>The storage provider's clients, one for each region, which share the latest credentials.</summary>
public static class CosXmlFactory
{
    private static readonly RunLocal<DefaultSessionQCloudCredentialProvider?> Provider = new();
    private static readonly RunLocal<Dictionary<string, CosXml>> Clients = new(() => []);

    /// <summary>The provider's public domain, below which every bucket has its host.</summary>
    internal static string Domain => Run.Current.Settings.Text("cosDomain");

    public static CosXml GetCosXml(CosArgs request)
    {
        var provider = Provider.Value ??= new(request.secretid, request.secretkey, request.expire_time, request.token);
        provider.SetQCloudCredential(
            request.secretid, request.secretkey, "{0};{1}".Fill(request.start_time, request.expire_time), request.token);
        if (!Clients.Value.TryGetValue(request.region, out var client))
        {
            Clients.Value[request.region] = client = new CosXmlServer(Configure(request.region), provider);
        }

        return client;
    }

    private static CosXmlConfig Configure(string region)
    {
        // The client's debug log stays off: it prints the headers, and the session token with them.
        var config = new CosXmlConfig.Builder().SetRegion(region).SetDebugLog(false);

        // The client takes no port in a host's name, so a server on this machine has to pose as its proxy.
        return (Run.Current.Settings.Number("cosLoopbackPort") is > 0 and int port
            ? config.IsHttps(false).SetHost("localhost").SetProxyHost("127.0.0.1").SetProxyPort(port)
            : config.IsHttps(true).SetEndpointSuffix($"cos.{region}.{Domain}")).Build();
    }
}
