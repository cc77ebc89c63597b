/*
 * Asks SystemBrowser.Launch for the start information of a named platform and checks its program,
 * arguments and shell flag. The platform is passed in, so every system's rule is tested on
 * whichever machine runs the tests.
 */
using System.Runtime.InteropServices;
using Platform.Raylib;

namespace LateReturn.Tests.Window;

public sealed class SystemBrowserTests
{
    /// <summary>Linux and macOS start their opener directly with the address as its one argument, never a shell; Windows hands the address to its shell's association.</summary>
    [Theory]
    [InlineData("LINUX", "xdg-open", false)]
    [InlineData("FREEBSD", "xdg-open", false)]
    [InlineData("OSX", "open", false)]
    [InlineData("WINDOWS", "https://late-return.example/a?b=c;d", true)]
    public void Each_system_opens_the_page_its_own_way(string system, string program, bool shell)
    {
        var address = new Uri("https://late-return.example/a?b=c;d");
        var start = SystemBrowser.Launch(OSPlatform.Create(system), address);
        Assert.Equal(program, start.FileName);
        Assert.Equal(shell, start.UseShellExecute);
        // The query and the semicolon must arrive inside one argument. In the shell row the
        // address is already the FileName, so the list has to be empty.
        Assert.Equal(shell ? [] : [address.AbsoluteUri], start.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ms-settings:privacy")]
    public void Addresses_other_than_http_and_https_are_refused_on_every_system(string address)
    {
        foreach (var system in new[] { OSPlatform.Linux, OSPlatform.OSX, OSPlatform.Windows })
        {
            // All three strings parse as absolute addresses, so the ArgumentException comes from
            // Launch and not from the Uri constructor.
            Assert.Throws<ArgumentException>(() => SystemBrowser.Launch(system, new Uri(address)));
        }
    }
}
