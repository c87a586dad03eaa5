/*
 * Resolves a type and operation name to a method by reflection on first request, then answers
 * repeats from a cache shared by all callers under one lock.
 */
using System.Reflection;

namespace RunwayDuel.Engine.Timing;

/// <summary>Finds a component's parameterless operation by its name, as delayed calls and routines name them.</summary>
internal static class OperationLookup
{
    private static readonly Dictionary<(Type, string), MethodInfo> Cache = [];

    public static MethodInfo Find(Type type, string operationName, Type? expectedReturn = null)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, operationName), out MethodInfo? method))
            {
                // Private methods declared on a base class are not found, though inherited
                // protected ones are. A miss throws before anything is cached.
                method = type.GetMethod(
                    operationName,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy,
                    binder: null,
                    types: Type.EmptyTypes,
                    modifiers: null)
                    ?? throw new InvalidOperationException($"{type.Name} has no parameterless operation '{operationName}'.");
                Cache[(type, operationName)] = method;
            }

            // Checked on cache hits too, because the key omits the return type: an entry stored
            // without an expected type may later be requested with one.
            if (expectedReturn is not null && !expectedReturn.IsAssignableFrom(method.ReturnType))
            {
                throw new InvalidOperationException(
                    $"{type.Name}.{operationName} returns {method.ReturnType.Name}, not {expectedReturn.Name}.");
            }

            return method;
        }
    }
}
