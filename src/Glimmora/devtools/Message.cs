using Glimmora.Platform.Logging;

namespace Nubrick.Helpers.DebugHelper;

/// <summary>One captured log line: its text, stack trace, type and the game time in seconds when it was logged.</summary>
public readonly record struct Message(string LogString, string StackTrace, LogType Type, float Time);
