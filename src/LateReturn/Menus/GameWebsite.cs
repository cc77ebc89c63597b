using System.Reflection;

namespace LateReturn.Menus;

/// <summary>
/// The game's own web page, which the main menu's Website button opens. It is set in one place,
/// the project's WebsiteAddress property (or -p:WebsiteAddress=... at build time), and reaches
/// the game as the assembly's metadata.
/// </summary>
public static class GameWebsite
{
    public const string MetadataKey = "WebsiteAddress";

    public static string Address { get; } =
        typeof(GameWebsite).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value ?? "";
}
