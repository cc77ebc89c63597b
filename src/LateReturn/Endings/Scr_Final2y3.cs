using LateReturn.Endings;
using Platform;
using Tolmira;

/// <summary>
/// The car ending scene's controller. At first activation it reads the answer and the last thief
/// decision from the persistent holder and picks the ending: its key, its actors' animations, the
/// car's sound and its title; the epilogue's lines follow the language. The scene's own animation
/// then shows the title and calls <see cref="ArrancarDialogo"/>; the epilogue's end goes on to the
/// credits.
/// </summary>
public sealed class Scr_Final2y3 : Component, IAnimationLinks
{
    public DialogoFinal2y3? scr_DialogoF2y3;

    /// <summary>The scene's three animated actors.</summary>
    public Animator?[] animators = new Animator?[3];

    /// <summary>Elements 0 and 2 for ending 2 (its actor 1 gets none); 3, 4 and 5 for ending 3.</summary>
    public AnimationController?[] animator_controllers = new AnimationController?[6];

    public LocalizeUIText? textoFinal;
    public AudioClip?[] sonidos_auto = new AudioClip?[2];
    public AudioSource? sfx_auto;

    /// <summary>The titles: ending 2, ending 3, and the unemployed ending.</summary>
    public LocalizeData?[] FinalesTrad = new LocalizeData?[3];

    /// <summary>The interface language master, whose language picks the epilogue's lines.</summary>
    public LocalizeMaster? loc;

    public DialogoFinal2y3? scr_Dialogo;
    public SODialogos? SO_DialogosSpanish;
    public SODialogos? SO_DialogosEnglish;

    /// <summary>The game's own detail of the unemployed ending: the help-wanted card in the door, shown with its title.</summary>
    public SceneObject? cartel_se_busca;

    public override void OnStart()
    {
        if (scr_Dialogo is { SO_Dialogos.Length: > 0 })
        {
            var spanish = loc?.GetSelectedLang() == SystemLanguage.Spanish;
            scr_Dialogo.SO_Dialogos[0] = spanish ? SO_DialogosSpanish : SO_DialogosEnglish;
        }
        var holder = SingletonFinal2y3.instance;
        if (holder is { Final3: true })
        {
            Animate(animator_controllers[3], animator_controllers[4], animator_controllers[5]);
            PlayCar(1);
            if (holder.perdonar_ladron)
            {
                ShowTitle(2);
                cartel_se_busca?.SetActive(true);
                Engine.Preferences.SetInt(EndingKeys.FinalDesempleado, EndingKeys.Reached);
                return;
            }
            Engine.Preferences.SetInt(EndingKeys.Final3, EndingKeys.Reached);
            ShowTitle(1);
            return;
        }
        Engine.Preferences.SetInt(EndingKeys.Final2, EndingKeys.Reached);
        // Ending 2 leaves its second actor without any animation.
        Animate(animator_controllers[0], null, animator_controllers[2]);
        PlayCar(0);
        ShowTitle(0);
    }

    public void ArrancarDialogo() => scr_DialogoF2y3?.EmpezarDialogo();

    public void IrCreditos() => Engine.Scenes.Load(CreditsScene.BuildIndex);

    /// <summary>Either ending's controllers go on the same three animators: the first three for the killer's branch, the last three for the other.</summary>
    public void DeclareLinks(AnimationLinks links)
    {
        for (var i = 0; i < animators.Length; i++)
        {
            links.Gives(animators[i], animator_controllers.ElementAtOrDefault(i), animator_controllers.ElementAtOrDefault(i + animators.Length));
        }
    }

    private void Animate(params AnimationController?[] controllers)
    {
        for (var i = 0; i < animators.Length && i < controllers.Length; i++)
        {
            if (animators[i] is { } animator) { animator.Controller = controllers[i]; }
        }
    }

    private void PlayCar(int clip)
    {
        if (sfx_auto is null) { return; }
        sfx_auto.Clip = clip < sonidos_auto.Length ? sonidos_auto[clip] : null;
        sfx_auto.Play();
    }

    private void ShowTitle(int text)
    {
        if (textoFinal is not null) { textoFinal.LocalizeScritableObject = text < FinalesTrad.Length ? FinalesTrad[text] : null; }
    }
}
