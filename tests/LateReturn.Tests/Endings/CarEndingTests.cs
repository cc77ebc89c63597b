/*
 * Sets the two decisions on the persistent holder, loads the car ending scene and checks what that
 * scene made of them. The ending shows in the stored ending key, the title, the dialogue lines,
 * the actors' animation controllers and the car sound. The test then plays on through the epilogue
 * by key presses until the credits scene is active. Each case has its own engine on a scratch
 * preferences folder, which is disposed after the test.
 */
using LateReturn.App;
using LateReturn.Controls;
using LateReturn.Endings;
using Platform;
using Tolmira;

namespace LateReturn.Tests.Endings;

/// <summary>The car ending scene loaded as the game loads it, with the persistent holder set by a run.</summary>
public sealed class CarEndingTests : IDisposable
{
    private readonly ScratchPreferences prefs = new("late-return-endings-");

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// Each row gives the final3 answer, whether the thief was forgiven, the interface language,
    /// the ending key expected to be set and the set of lines expected to load.
    /// </summary>
    public static TheoryData<bool, bool, SystemLanguage, string, string> Endings => new()
    {
        { false, false, SystemLanguage.English, EndingKeys.Final2, EndingLineSets.English },
        // Ending 2 ignores the thief decision.
        { false, true, SystemLanguage.Spanish, EndingKeys.Final2, EndingLineSets.Spanish },
        { true, false, SystemLanguage.English, EndingKeys.Final3, EndingLineSets.English },
        { true, true, SystemLanguage.Spanish, EndingKeys.FinalDesempleado, EndingLineSets.Spanish },
        // Any interface language but Spanish has the English lines.
        { true, true, SystemLanguage.Portuguese, EndingKeys.FinalDesempleado, EndingLineSets.English },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_answer_and_the_thief_decision_pick_the_ending_its_key_title_actors_and_sound(bool final3, bool forgave, SystemLanguage language, string key, string lines)
    {
        var engine = Ending(final3, forgave, language);
        var problems = new LogProblems(engine.Log);
        var ending = engine.Scenes.FindFirst<Scr_Final2y3>()!;
        string[] keys = [EndingKeys.Final2, EndingKeys.Final3, EndingKeys.FinalDesempleado];
        // Exactly the expected key is 1 and the other two are still 0, so one ending must not also
        // unlock another.
        Assert.Equal(keys.Select(k => k == key ? 1 : 0), keys.Select(k => engine.Preferences.GetInt(k, 0)));
        var title = key switch { EndingKeys.Final2 => EndingTexts.Final2, EndingKeys.Final3 => EndingTexts.Final3, _ => EndingTexts.FinalDesempleado };
        Assert.Same(InterfaceTexts.Of(engine)!.Get(title), ending.textoFinal!.LocalizeScritableObject);
        Assert.Same(engine.Resources.Load<SODialogos>(lines), ending.scr_Dialogo!.SO_Dialogos[0]);
        var controllers = ending.animator_controllers;
        // Controllers 0 to 2 serve ending 2 and 3 to 5 the two others. In ending 2 the middle
        // animator is expected to have no controller at all.
        AnimationController?[] expected = final3 ? [controllers[3], controllers[4], controllers[5]] : [controllers[0], null, controllers[2]];
        Assert.Equal(expected, ending.animators.Select(a => a!.Controller));
        Assert.Same(ending.sonidos_auto[final3 ? 1 : 0], ending.sfx_auto!.Clip);
        Assert.True(ending.sfx_auto.IsPlaying);

        // The card shows the title and starts the epilogue; its end goes on to the credits.
        engine.RunFor(CarEndingScene.DialogueAt + 0.1f);
        Assert.Equal(Localize.Now(engine, title), ending.textoFinal.GetComponent<TextLabel>()!.Text);
        var epilogue = ending.scr_DialogoF2y3!;
        Assert.True(epilogue.EmpezoDialogo);
        // Each press needs a step held and a step released, or the next one would not count as
        // new. The limit of 40 makes an epilogue that never ends fail at the scene check below
        // instead of hanging.
        for (var press = 0; press < 40 && engine.Scenes.Active!.BuildIndex == CarEndingScene.BuildIndex; press++)
        {
            engine.Input.Press(GameActions.Next);
            engine.Step(1f / 60f);
            engine.Input.Release(GameActions.Next);
            engine.Step(1f / 60f);
        }
        Assert.Equal(CreditsScene.BuildIndex, engine.Scenes.Active!.BuildIndex);
        Assert.False(problems.Any, problems.ToString());
    }

    /// <summary>The game's engine with a holder as a run left it, then the car ending scene loaded.</summary>
    private Engine Ending(bool final3, bool forgave, SystemLanguage language)
    {
        var engine = GameSetup.CreateEngine(prefs.Folder);
        LocalizeMaster.Of(engine)!.SetSelectedLang(language);
        engine.Scenes.Open("run", scene => scene.CreateObject("SingletonFinal2y3").AddComponent<SingletonFinal2y3>());
        // The holder's instance is read just below, so its object gets a frame to come alive
        // first.
        engine.Run(1);
        SingletonFinal2y3.instance!.Final3 = final3;
        SingletonFinal2y3.instance.perdonar_ladron = forgave;
        // The decisions must be on the holder before this, because the ending is picked as the
        // scene loads. The frame after it lets the scene's objects start.
        engine.Scenes.LoadNow(CarEndingScene.BuildIndex);
        engine.Run(1);
        return engine;
    }
}
