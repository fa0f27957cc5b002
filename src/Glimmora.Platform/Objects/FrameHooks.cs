namespace Glimmora.Platform.Objects;

/// <summary>The step, per-frame and late hooks that a behaviour's class overrides.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
