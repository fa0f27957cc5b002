namespace Glimmora.Platform.Logging;

/// <summary>Receives every message written to the log, with its stack trace (empty for plain messages).</summary>
public delegate void LogMessageHandler(string text, string stackTrace, LogType type);
