namespace RescueWorks.Engine.Input;

/// <summary>How a rebinding went: done, or refused with the reason a player reads.</summary>
/// <param name="ConflictsWith">The action already using the key, when that is why it was refused.</param>
public sealed record RebindResult(bool Done, string Message, string? ConflictsWith = null)
{
    public static RebindResult Ok { get; } = new(true, "");

    public static RebindResult Refused(string message, string? conflictsWith = null) => new(false, message, conflictsWith);
}
