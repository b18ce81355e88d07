/*
 * Tags each log line's kind; Log.Exceptions picks out those marked Exception.
 */
namespace RescueWorks.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
