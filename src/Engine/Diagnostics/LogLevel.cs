/*
 * Grades log entries by rising severity; an unassigned value is Information (0).
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
