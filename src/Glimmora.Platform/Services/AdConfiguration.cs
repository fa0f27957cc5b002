namespace Glimmora.Platform.Services;

/// <summary>What the advertising network reports once it is initialised.</summary>
public readonly record struct AdConfiguration(bool ConsentDialogApplies);
