/*
 * Passes named routines to a NamedRoutines that runs them on this component, and starts unnamed
 * delays directly, which leaves those with no name to cancel them by.
 */
using System.Collections;

namespace ChalkDays;

/// <inheritdoc cref="ICoroutineManager"/>
public sealed class CoroutineManager : MonoSingleton<CoroutineManager>, ICoroutineManager
{
    private readonly NamedRoutines m_Coroutines;

    private CoroutineManager() => m_Coroutines = new NamedRoutines(this);

    public void AddCoroutine(string name, IEnumerator routine) => m_Coroutines.Start(name, routine);

    public void RemoveCoroutine(string name) => m_Coroutines.Stop(name);

    public void DelayStart(int frameCount, Action? action) => StartRoutine(NamedRoutines.AfterFrames(frameCount, action));

    public void DelayStart(float seconds, Action? action) => StartRoutine(NamedRoutines.After(seconds, action));

    public void DelayStart(string keyName, float seconds, Action? action) => AddCoroutine(keyName, NamedRoutines.After(seconds, () =>
    {
        // Frees the name first; done after the action, this would stop any new wait the action had
        // started under keyName.
        RemoveCoroutine(keyName);
        action?.Invoke();
    }));
}
