using Glimmora.Platform.Objects;

namespace Testing;

/// <summary>A placeholder the scene may carry; it does nothing.</summary>
public sealed class ShuffleBagRandom : Behaviour;
