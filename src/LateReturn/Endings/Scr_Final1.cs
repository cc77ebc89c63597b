using LateReturn.Endings;
using Platform;

/// <summary>The attack's ending scene: it writes "Final1", and its animation goes on to the credits.</summary>
public sealed class Scr_Final1 : Component
{
    public override void OnStart() => Engine.Preferences.SetInt(EndingKeys.Final1, EndingKeys.Reached);

    public void IrCreditos() => Engine.Scenes.Load(CreditsScene.BuildIndex);
}
