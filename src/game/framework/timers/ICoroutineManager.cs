using System.Collections;

namespace ChalkDays;

/// <summary>Runs routines and delayed actions for code that has no node of its own, or whose node may be switched off.</summary>
public interface ICoroutineManager
{
    /// <summary>Starts a routine, after stopping the last one of that name.</summary>
    void AddCoroutine(string name, IEnumerator routine);

    void RemoveCoroutine(string name);

    /// <summary>Waits a number of frames, one at least. Mind that a whole number chooses this form.</summary>
    void DelayStart(int frameCount, Action? action);

    /// <summary>Waits seconds of scaled game time.</summary>
    void DelayStart(float seconds, Action? action);

    /// <summary>Waits under a name, so that <see cref="RemoveCoroutine"/> can cancel the action.</summary>
    void DelayStart(string keyName, float seconds, Action? action);
}
