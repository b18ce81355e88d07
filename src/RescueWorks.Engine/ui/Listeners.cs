using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>Runs each listener on its own, so one that throws is logged and the rest still run.</summary>
internal static class Listeners
{
    public static void Invoke(List<Action> list, Log log, string where)
    {
        if (list.Count == 0)
            return;
        // a listener may add or remove listeners
        foreach (var action in list.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Exception(where, e);
            }
        }
    }

    public static void Invoke<T>(List<Action<T>> list, T value, Log log, string where)
    {
        if (list.Count == 0)
            return;
        foreach (var action in list.ToArray())
        {
            try
            {
                action(value);
            }
            catch (Exception e)
            {
                log.Exception(where, e);
            }
        }
    }

    public static void Remove<TDelegate>(List<TDelegate> list, TDelegate? action) where TDelegate : Delegate
    {
        if (action is null)
            return;
        int i = list.LastIndexOf(action);
        if (i >= 0)
            list.RemoveAt(i);
    }
}
