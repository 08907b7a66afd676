using System.Security.Cryptography;
using Client.Services;
using Tools.LocalServers.Customer;

namespace Tools.LocalServers.Offline;

/// <summary>The offline run's "game_config.properties": server choice, the client version the version server answers, the loopback servers (the customer-service one among them), English.</summary>
public static class OfflineConfig
{
    public static string Text(OfflineChannel channel, GameServers servers, VersionServerContent version, CustomerServer customer) =>
        "channelInfo=" + channel.Info + "\n" +
        "channel=" + channel.Name + "\n" +
        "logicServer=" + servers.LogicServer + "\n" +
        "accountServer=" + servers.AccountCentre + "\n" +
        "versionServer=" + servers.VersionServer + "\n" +
        "assetsServer=" + version.Files.BaseUrl + "\n" +
        "customerServiceServer=" + customer.BaseUrl + "\n" +
        "assetsFolder=" + OfflineProfile.AssetsFolder + "\n" +
        "language=0\n" +
        "needChooseServer=true\n" +
        "needShowChannelLogin=false\n" +
        "needGameGuide=false\n" +
        "version=" + VersionServerContent.MaxVersion + "\n" +
        // A password of this run only: the offline profile has no secret of its own to ship.
        AppConfig.ArchivePasswordKey + "=" + Convert.ToHexString(RandomNumberGenerator.GetBytes(16)) + "\n" +
        AppConfig.UpdateServiceHostKey + "=" + servers.LogicServer + "\n";
}
