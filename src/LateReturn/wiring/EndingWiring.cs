/*
 * Hands each scene's registration a method that takes the layout and adds behaviour to it:
 * components, texts, sounds and button handlers. In the car ending the button drives the epilogue,
 * and the epilogue's end event calls the ending component, which leads on to the credits. All
 * three methods start their background sound through one helper, which returns the source so the
 * caller can lower its volume.
 */
using LateReturn.Sound;
using Platform;

namespace LateReturn.Wiring;

/// <summary>
/// The ending scenes and the credits, each registered by its build index with its components:
/// the attack's ending (Scr_Final1), the car ending (Scr_Final2y3 with its epilogue, its actors,
/// controllers, sounds and titles) and the credits (Creditos, the roll's words and the way back).
/// </summary>
public static class EndingWiring
{
    public static void Register(Engine engine)
    {
        AttackEndingScene.Register(engine, Attack);
        CarEndingScene.Register(engine, Car);
        CreditsScene.Register(engine, Credits);
    }

    private static void Attack(AttackEndingLayout layout)
    {
        var card = layout.Card;
        card.Canvas.AddComponent<Scr_Final1>();
        card.Titulo.Owner.AddComponent<EndingTitleText>().texto = EndingTexts.Final1;
        card.Subtitulo.Owner.AddComponent<EndingTitleText>().texto = EndingTexts.Final1Epilogue;
        Music(card.Canvas, SoundNames.MusicAftermath);
        Music(card.Canvas, SoundNames.AmbienceStreet).Volume = 0.5f;
    }

    private static void Car(CarEndingLayout layout)
    {
        var card = layout.Card;
        // Created before the ending component, which takes a reference to it and listens to its
        // end event.
        var epilogue = card.Canvas.AddComponent<DialogoFinal2y3>();
        epilogue.panelDialogo = layout.PanelDialogo;
        epilogue.textoDialogo = layout.TextoDialogo;
        epilogue.sonido_dialogo = SoundWiring.Flat(card.Canvas, SoundNames.UiTyping);
        epilogue.sonido_dialogo.Volume = 0.5f;
        layout.Siguiente.OnClick.AddDesigner(epilogue.EmpezarDialogo, epilogue);
        // The button needs a TextLabel on itself or below it; without one this line throws on
        // null.
        layout.Siguiente.GetComponentInChildren<TextLabel>()!.Owner.AddComponent<EndingTitleText>().texto = EndingTexts.Next;

        var ending = card.Canvas.AddComponent<Scr_Final2y3>();
        ending.scr_DialogoF2y3 = epilogue;
        // Both fields hold the same epilogue component, so replacing it means setting the two
        // together.
        ending.scr_Dialogo = epilogue;
        ending.animators = layout.Actores;
        ending.animator_controllers = layout.Controladores;
        // Gets no text here, unlike the other titles; the candidates go into FinalesTrad, whose
        // order matters to any code that picks by index.
        ending.textoFinal = card.Titulo.Owner.AddComponent<EndingTitleText>();
        ending.FinalesTrad = [EndingTexts.Final2, EndingTexts.Final3, EndingTexts.FinalDesempleado];
        ending.sfx_auto = SoundWiring.At(layout.Auto, SoundNames.CarEscape, reach: 60f);
        ending.sfx_auto.MinDistance = 6f;
        // Index 0 is the clip the source already starts with, index 1 the leaving sound.
        ending.sonidos_auto = [SoundBank.Shared.Get(SoundNames.CarEscape), SoundBank.Shared.Get(SoundNames.CarLeave)];
        var resources = layout.Scene.Engine.Resources;
        ending.SO_DialogosEnglish = resources.Load<SODialogos>(EndingLineSets.English);
        ending.SO_DialogosSpanish = resources.Load<SODialogos>(EndingLineSets.Spanish);
        epilogue.FinDialogo.AddDesigner(ending.IrCreditos, ending);
        Music(card.Canvas, SoundNames.MusicDrive).Volume = 0.7f;
        Music(card.Canvas, SoundNames.AmbienceStreet).Volume = 0.5f;
    }

    private static void Credits(CreditsLayout layout)
    {
        var credits = layout.Canvas.AddComponent<Creditos>();
        layout.Rodillo.Owner.AddComponent<EndingTitleText>().texto = CreditsTexts.Roll;
        layout.TextoSaltar.Owner.AddComponent<EndingTitleText>().texto = CreditsTexts.Skip;
        layout.Saltar.OnClick.AddDesigner(credits.IrMenu, credits);
        Music(layout.Canvas, SoundNames.MusicMenu);
    }

    /// <summary>
    /// Looping follows from the clip's name through SoundBank.IsLoop, and PlayOnEnable spares
    /// callers a play call. Each call makes its own source request, so one canvas can carry music
    /// and street ambience at different volumes.
    /// </summary>
    private static AudioSource Music(SceneObject owner, string clip)
    {
        var music = SoundWiring.Flat(owner, clip, loop: SoundBank.IsLoop(clip));
        music.PlayOnEnable = true;
        return music;
    }
}
