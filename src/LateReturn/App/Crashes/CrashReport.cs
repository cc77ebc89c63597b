using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Raylib;

namespace LateReturn.App.Crashes;

/// <summary>
/// A crash report as plain text, for a player to send and a developer to read: the game's
/// version, the system, the graphics driver, the exception with its stack, and the log's last
/// lines, oldest first.
/// </summary>
internal static class CrashReport
{
    /// <summary>The log lines a report keeps, the last ones said.</summary>
    public const int LogLines = 200;

    public static string Text(HostFault fault, DateTime utc)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{GameIdentity.Title} {Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {utc:yyyy-MM-dd HH:mm:ss} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Graphics driver: {fault.GraphicsDriver}");
        text.AppendLine();
        text.AppendLine("Fault:");
        text.AppendLine(fault.Exception.ToString());
        text.AppendLine();
        text.AppendLine("Last log lines:");
        foreach (var line in fault.RecentLog.TakeLast(LogLines))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"[{line.Level.ToString().ToLowerInvariant()}] {line.Text}");
        }
        return text.ToString();
    }

    private static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "(unknown version)";
}
