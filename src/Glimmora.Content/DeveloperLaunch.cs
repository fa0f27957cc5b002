namespace Glimmora.Content;

/// <summary>Present on an engine launched for developers: the main scene then carries the developer panel.</summary>
public sealed class DeveloperLaunch;
