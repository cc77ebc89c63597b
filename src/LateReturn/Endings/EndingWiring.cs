using LateReturn.Menus;
using LateReturn.Sound;
using LateReturn.Store;
using Platform;
using Tolmira;

namespace LateReturn.Endings;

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
        SignWiring.Localize(layout.Scene, layout.Materials);
        var card = layout.Card;
        card.Canvas.AddComponent<Scr_Final1>();
        Localize.Text(card.Titulo, EndingTexts.Final1);
        Localize.Text(card.Subtitulo, EndingTexts.Final1Epilogue);
        SoundWiring.Backdrop(card.Canvas, SoundNames.MusicAftermath);
        SoundWiring.Backdrop(card.Canvas, SoundNames.AmbienceStreet).Volume = 0.5f;
    }

    private static void Car(CarEndingLayout layout)
    {
        SignWiring.Localize(layout.Scene, layout.Materials);
        var card = layout.Card;
        var epilogue = card.Canvas.AddComponent<DialogoFinal2y3>();
        epilogue.panelDialogo = layout.PanelDialogo;
        epilogue.textoDialogo = layout.TextoDialogo;
        epilogue.sonido_dialogo = SoundWiring.Flat(card.Canvas, SoundNames.UiTyping);
        epilogue.sonido_dialogo.Volume = 0.5f;
        layout.Siguiente.OnClick.AddDesigner(epilogue.EmpezarDialogo, epilogue);
        Localize.Text(layout.Siguiente.GetComponentInChildren<TextLabel>()!, EndingTexts.Next);

        var ending = card.Canvas.AddComponent<Scr_Final2y3>();
        ending.scr_DialogoF2y3 = epilogue;
        ending.scr_Dialogo = epilogue;
        ending.animators = layout.Actores;
        ending.animator_controllers = layout.Controladores;
        ending.cartel_se_busca = layout.CartelSeBusca;
        // The title shows nothing until the ending has put its words there and the card shows it.
        ending.textoFinal = card.Titulo.Owner.AddComponent<LocalizeUIText>();
        ending.textoFinal.LocalizeMaster = ending.loc = LocalizeMaster.Of(layout.Scene.Engine);
        ending.FinalesTrad = [Texts(layout.Scene, EndingTexts.Final2), Texts(layout.Scene, EndingTexts.Final3), Texts(layout.Scene, EndingTexts.FinalDesempleado)];
        ending.sfx_auto = SoundWiring.At(layout.Auto, SoundNames.CarEscape, reach: 60f);
        ending.sfx_auto.MinDistance = 6f;
        ending.sonidos_auto = [SoundBank.Shared.Get(SoundNames.CarEscape), SoundBank.Shared.Get(SoundNames.CarLeave)];
        var resources = layout.Scene.Engine.Resources;
        ending.SO_DialogosEnglish = resources.Load<SODialogos>(EndingLineSets.English);
        ending.SO_DialogosSpanish = resources.Load<SODialogos>(EndingLineSets.Spanish);
        epilogue.FinDialogo.AddDesigner(ending.IrCreditos, ending);
        SoundWiring.Backdrop(card.Canvas, SoundNames.MusicDrive).Volume = 0.7f;
        SoundWiring.Backdrop(card.Canvas, SoundNames.AmbienceStreet).Volume = 0.5f;
    }

    private static void Credits(CreditsLayout layout)
    {
        SignWiring.Localize(layout.Scene, layout.Materials);
        var credits = layout.Canvas.AddComponent<Creditos>();
        Localize.Text(layout.Rodillo, CreditsTexts.Roll);
        Localize.Text(layout.TextoSaltar, CreditsTexts.Skip);
        layout.Saltar.OnClick.AddDesigner(credits.IrMenu, credits);
        SoundWiring.Backdrop(layout.Canvas, SoundNames.MusicMenu);
    }

    /// <summary>The translations of one interface text, for a component that holds them and shows them itself.</summary>
    public static LocalizeData? Texts(Scene scene, string key) => InterfaceTexts.Of(scene.Engine)?.Get(key);
}
