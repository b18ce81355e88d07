/*
 * Works out by reflection which per-frame callbacks a component type overrides and caches the
 * flags per type. Callers go through For, which runs Compute on a miss; AudioSource, overriding
 * only Update, yields Callbacks.Update.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RescueWorks.Engine.Core;

/// <summary>Looked up once per component type: iterating thousands of renderers for an empty Update is waste.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> Cache = new();

    public static Callbacks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static Callbacks Compute(Type type)
    {
        var result = Callbacks.None;
        if (Overrides(type, nameof(Component.Update))) result |= Callbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) result |= Callbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) result |= Callbacks.LateUpdate;
        return result;
    }

    /// <summary>
    /// GetMethod returns the most derived parameterless version, so an override inherited from an
    /// intermediate base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
