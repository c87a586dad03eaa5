/*
 * Resolves an operation name to a method by reflection once, then wraps it in a delegate that
 * takes a plain Component. Both Call overloads look in their own cache first; on a miss they go
 * through Find for the method and Bind for the delegate. The caches are static, so they outlast
 * scenes and runtimes, and each is guarded by a lock on itself. Find takes its lock inside a
 * caller's lock and takes no other, so the locks nest in one order.
 */
using System.Reflection;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Finds a component's parameterless operation by its name, as delayed calls, routines and buttons
/// name them, and turns it once per type and name into a typed call, so that running it never goes
/// through reflection.
/// </summary>
internal static class OperationLookup
{
    private static readonly Dictionary<(Type, string), MethodInfo> Methods = [];
    private static readonly Dictionary<(Type, string), Action<Component>> Calls = [];

    public static MethodInfo Find(Type type, string operationName, Type? expectedReturn = null)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, operationName), out MethodInfo? method))
            {
                // Empty parameter types pick the parameterless overload. Reflection does not
                // return a base class's private methods here, so a private operation must be
                // declared on the type itself. A failed lookup throws before anything is cached.
                method = type.GetMethod(
                    operationName,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy,
                    binder: null,
                    types: Type.EmptyTypes,
                    modifiers: null)
                    ?? throw new InvalidOperationException($"{type.Name} has no parameterless operation '{operationName}'.");
                Methods[(type, operationName)] = method;
            }

            // Checked outside the cache miss, since an earlier lookup may have cached the method
            // without naming a return type.
            if (expectedReturn is not null && !expectedReturn.IsAssignableFrom(method.ReturnType))
            {
                throw new InvalidOperationException(
                    $"{type.Name}.{operationName} returns {method.ReturnType.Name}, not {expectedReturn.Name}.");
            }

            return method;
        }
    }

    /// <summary>The operation as a call on any component of the type; its result, if any, is dropped.</summary>
    public static Action<Component> Call(Type type, string operationName)
    {
        lock (Calls)
        {
            if (!Calls.TryGetValue((type, operationName), out Action<Component>? call))
            {
                MethodInfo method = Find(type, operationName);
                // An Action cannot bind to a method that returns a value, hence two helpers. The
                // owner is the declaring type, which may be a base of the requested type.
                call = method.ReturnType == typeof(void)
                    ? (Action<Component>)Bind(nameof(VoidCall), method, method.DeclaringType!)
                    : (Action<Component>)Bind(nameof(ResultCall), method, method.DeclaringType!, method.ReturnType);
                Calls[(type, operationName)] = call;
            }

            return call;
        }
    }

    /// <summary>The operation, which must return a <typeparamref name="TResult"/>, as a call on any component of the type.</summary>
    public static Func<Component, TResult> Call<TResult>(Type type, string operationName) => Results<TResult>.Get(type, operationName);

    /// <summary>
    /// Finds the helper by name alone, so the helpers' names must stay free of overloads.
    /// </summary>
    private static Delegate Bind(string helper, MethodInfo method, params Type[] typeArguments) =>
        (Delegate)typeof(OperationLookup).GetMethod(helper, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(typeArguments)
            .Invoke(null, [method])!;

    private static Action<Component> VoidCall<TOwner>(MethodInfo method)
        where TOwner : class
    {
        var open = method.CreateDelegate<Action<TOwner>>();
        // The cast goes through object because the compiler knows no conversion from Component to
        // TOwner; a component of another type throws InvalidCastException.
        return component => open((TOwner)(object)component);
    }

    private static Action<Component> ResultCall<TOwner, TResult>(MethodInfo method)
        where TOwner : class
    {
        var open = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => open((TOwner)(object)component);
    }

    /// <summary>
    /// TResult is the caller's type here, so a method returning a derived class also binds.
    /// </summary>
    private static Func<Component, TResult> TypedCall<TOwner, TResult>(MethodInfo method)
        where TOwner : class
    {
        var open = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => open((TOwner)(object)component);
    }

    /// <summary>
    /// Each TResult gets its own static cache, so the key needs no result type.
    /// </summary>
    private static class Results<TResult>
    {
        private static readonly Dictionary<(Type, string), Func<Component, TResult>> Cache = [];

        public static Func<Component, TResult> Get(Type type, string operationName)
        {
            lock (Cache)
            {
                if (!Cache.TryGetValue((type, operationName), out Func<Component, TResult>? call))
                {
                    MethodInfo method = Find(type, operationName, typeof(TResult));
                    call = (Func<Component, TResult>)Bind(nameof(TypedCall), method, method.DeclaringType!, typeof(TResult));
                    Cache[(type, operationName)] = call;
                }

                return call;
            }
        }
    }
}
