namespace Quillory.Engine;

/// <summary>Receives one line of the engine log, on the thread that wrote it.</summary>
public delegate void LogHandler(string text, string stackTrace, LogSeverity severity);
