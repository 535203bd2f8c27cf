/*
 * Makes singletons by reflection for SingletonProperty, which stores the result.
 */
using System.Reflection;

namespace ChalkDays.Vantor.Core;

public static class SingletonCreator
{
    /// <summary>Makes and initialises a <typeparamref name="T"/>. Its constructor may be private.</summary>
    public static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?? throw new InvalidOperationException("缺少构造函数   " + typeof(T).Name);
        // A constructor's own exception reaches the caller, not wrapped in
        // TargetInvocationException.
        var instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        // SingletonProperty stores the object only after this returns, so OnSingletonInit must not
        // use Instance: that would start another creation.
        instance.OnSingletonInit();
        return instance;
    }
}
