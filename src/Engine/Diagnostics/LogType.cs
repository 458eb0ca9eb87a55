/*
 * Grades log lines, which decides their console prefix and whether repeats are counted.
 */
namespace Swarmbreaker.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
}
