namespace RescueWorks.Engine.Core;

/// <summary>One line of the debug log, with the frame it was written in.</summary>
public sealed record LogEntry(LogLevel Level, string Message, long Frame);
