using Platform;

/// <summary>
/// The player's reach: what its camera looks at within arm's length. Interact uses a sound prop
/// there, and the prompt label names the action while one is in reach.
/// </summary>
public sealed class UseRay : Component
{
    public Camera? View { get; set; }

    public TextLabel? Prompt { get; set; }

    public float Reach { get; set; } = 2.5f;

    public override void OnUpdate()
    {
        var target = LookedAt();
        if (Prompt is not null) { Prompt.Text = target is null ? "" : $"[E] {target.Action}"; }
        if (target is not null && Engine.Input.WasPressed(InputButton.Interact))
        {
            Engine.Input.Consume(InputButton.Interact);
            target.Use();
        }
    }

    private SoundProp? LookedAt()
    {
        if (View is null) { return null; }
        var eye = View.Transform;
        return Engine.Physics.Raycast(eye.Position, eye.Forward, Reach, LayerMask.Everything, out var hit) ? hit.Owner.GetComponent<SoundProp>() : null;
    }
}
