namespace Platform;

/// <summary>A camera's field of view from its value at the start to a target.</summary>
internal sealed class FieldOfViewTween : Tween
{
    private readonly Camera camera;
    private readonly float from;
    private readonly float to;

    public FieldOfViewTween(Camera camera, float to, float duration, Ease ease) : base(camera, duration, ease)
    {
        this.camera = camera;
        from = camera.FieldOfView;
        this.to = to;
    }

    private protected override void Apply(float eased) => camera.FieldOfView = from + (to - from) * eased;
}
