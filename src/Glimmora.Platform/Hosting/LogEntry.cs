using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Hosting;

/// <summary>One logged message as a capture keeps it.</summary>
public readonly record struct LogEntry(string Text, string StackTrace, LogType Type);
