/*
 * Checks the on-screen message for settings that cannot be saved and for a web page that does not
 * open. The tests get their notice from Build, which sets the system language, registers the
 * texts, makes the notice and then steps one frame. They provoke a failure through the engine's
 * preferences or the menu's website button, and read Showing and the text of the line.
 */
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Menus;

/// <summary>The short line that tells the player what did not happen: a page not opened, settings not saved.</summary>
public sealed class NoticeTests
{
    private static (KitFixture Kit, Notice Notice) Build(SystemLanguage language = SystemLanguage.English)
    {
        // Filled in by the callback, which the KitFixture constructor runs before it returns.
        Notice notice = null!;
        var kit = new KitFixture(scene =>
        {
            scene.Engine.App.SystemLanguage = language;
            InterfaceLocalization.Register(scene.Engine);
            notice = Notice.Build(scene);
        });
        kit.Engine.Step(KitFixture.Frame);
        return (kit, notice);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Settings cannot be saved here")]
    [InlineData(SystemLanguage.Spanish, "Los ajustes no se pueden guardar")]
    public void A_store_that_cannot_save_is_told_once_in_the_interface_language_and_the_line_goes_after_a_while(SystemLanguage language, string start)
    {
        var (kit, notice) = Build(language);
        Assert.False(notice.Showing);
        kit.Engine.Preferences.SaveNowhere("No home folder: the settings are kept for this run only.");
        kit.Engine.Step(KitFixture.Frame);
        Assert.True(notice.Showing);
        Assert.StartsWith(start, notice.line!.Text, StringComparison.Ordinal);
        kit.RunFor(Notice.Seconds + 0.1f);
        Assert.False(notice.Showing);
        // A reloaded store builds its notice again: the same run's problem is not told twice.
        var again = Notice.Build(kit.Scene);
        // Half a second gives the second notice time to appear, so a false here means it stayed
        // silent.
        kit.RunFor(0.5f);
        Assert.False(again.Showing);
        Assert.False(notice.Showing);
    }

    [Theory]
    [InlineData("https://example.com/", false)]
    [InlineData("", true)]
    public void The_website_button_says_so_on_screen_when_no_page_opens(string address, bool told)
    {
        var (kit, notice) = Build();
        var menu = kit.Scene.CreateObject("Menu").AddComponent<Menu>();
        menu.aviso = notice;
        menu.pagina_web = address;
        // An opener that returns normally counts as success, so only the empty address brings up
        // the notice here.
        kit.Engine.App.UrlOpener = _ => { };
        menu.dovrik();
        Assert.Equal(told, notice.Showing);
        // The button has to catch this exception, or it would end the test before the assertions
        // below.
        kit.Engine.App.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        menu.pagina_web = "https://example.com/";
        menu.dovrik();
        Assert.True(notice.Showing);
        Assert.StartsWith("The website could not be opened", notice.line!.Text, StringComparison.Ordinal);
    }
}
