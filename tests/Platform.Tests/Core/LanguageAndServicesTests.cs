/*
 * Checks the numbers behind the language enum, the mapping from locale names to it, the filter in
 * front of the URL opener, and the resource store. Each test builds the engine or store it needs,
 * so no state passes between them. Objects enter the store in two ways here: through a factory or
 * a direct add under a name, and through a task that ends in an action which does the adding.
 */
namespace Platform.Tests.Core;

public sealed class LanguageAndServicesTests
{
    [Theory]
    [InlineData(SystemLanguage.Afrikaans, 0)]
    [InlineData(SystemLanguage.English, 10)]
    [InlineData(SystemLanguage.Hungarian, 18)]
    [InlineData(SystemLanguage.Spanish, 34)]
    [InlineData(SystemLanguage.ChineseTraditional, 41)]
    [InlineData(SystemLanguage.Unknown, 42)]
    public void Languages_carry_the_numbers_stored_data_uses(SystemLanguage language, int number) =>
        Assert.Equal(number, (int)language);

    [Theory]
    [InlineData("es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_map_to_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromLocaleName(locale));

    [Theory]
    [InlineData("https://example.org/games", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url; rm -rf ~", false)]
    public void Only_http_and_https_addresses_reach_the_browser(string address, bool opened)
    {
        var engine = new Engine();
        Uri? handed = null;
        // The replaced opener records the address instead of starting a browser, so handed stays
        // null when OpenUrl turns an address down.
        engine.App.UrlOpener = uri => handed = uri;
        Assert.Equal(opened, engine.App.OpenUrl(address));
        Assert.Equal(opened, handed is not null);
    }

    [Fact]
    public void Resources_load_the_same_object_each_time_and_null_for_missing_or_other_kinds()
    {
        var store = new ResourceStore();
        var loads = 0;
        store.Register("GlobalValue", () => { loads++; return new List<int>(); });
        // The factory makes a new list at each call, so getting the same reference twice shows
        // that the first result is kept.
        Assert.Same(store.Load<List<int>>("GlobalValue"), store.Load<List<int>>("GlobalValue"));
        Assert.Equal(1, loads);
        Assert.Null(store.Load<string>("GlobalValue"));
        Assert.Null(store.Load<string>("Missing"));
    }

    [Fact]
    public void Resources_read_elsewhere_are_there_at_the_first_question_and_registered_on_the_asking_thread()
    {
        var store = new ResourceStore();
        var reading = new TaskCompletionSource();
        var registeredOn = -1;
        // The task does its waiting on a pool thread and returns an action. The store runs that
        // action on the thread that asks, which registeredOn records.
        store.Expect(Task.Run(async () =>
        {
            await reading.Task;
            return (Action)(() =>
            {
                registeredOn = Environment.CurrentManagedThreadId;
                store.Add("graph", "read elsewhere");
            });
        }));
        store.Add("sound", "registered meanwhile");

        // Still being read when asked: the question waits for it.
        _ = Task.Delay(50, TestContext.Current.CancellationToken).ContinueWith(_ => reading.SetResult(), TaskScheduler.Default);
        Assert.Equal("read elsewhere", store.Load<string>("graph"));
        Assert.Equal(Environment.CurrentManagedThreadId, registeredOn);
        Assert.True(store.Contains("sound"));
        // Both names count: the one added while the read was pending and the one the action added.
        Assert.Equal(2, store.Names.Count());
    }
}
