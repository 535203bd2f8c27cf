namespace ChalkDays.GameEventSystem;

public delegate void CallBack();

public delegate void CallBack<T>(T args);

/// <summary>Publish and subscribe by key. Two listeners are equal when they are the same method of the same object.</summary>
public interface IGameEventCentre
{
    /// <summary>A listener that is added twice is called twice.</summary>
    void AddListener(string key, CallBack listener);

    void AddListener<T>(string key, CallBack<T> listener);

    /// <summary>Removes the first equal listener, if there is one.</summary>
    void RemoveListener(string key, CallBack listener);

    void RemoveListener<T>(string key, CallBack<T> listener);

    void RemoveAllListeners(string key);

    /// <summary>
    /// Calls the listeners without arguments, oldest first. Changes made meanwhile count from the next broadcast, and a
    /// listener that throws ends this one.
    /// </summary>
    void Broadcast(string key);

    /// <summary>The same for the listeners that take exactly a <typeparamref name="T"/>.</summary>
    void Broadcast<T>(string key, T args);
}
