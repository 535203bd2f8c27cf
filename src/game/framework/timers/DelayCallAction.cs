using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>The SDK layer's delayed actions, named routines and per-frame actions.</summary>
public sealed class DelayCallAction : MonoSingleton<DelayCallAction>
{
    private readonly NamedRoutines m_Coroutines;
    private readonly OrderedDictionary<string, Action<float>> updateActions = [];
    private readonly OrderedDictionary<string, Action<float>> updateActionsTempDic = [];
    private readonly List<string> _namesThisFrame = [];
    private bool isRunAction;

    private DelayCallAction() => m_Coroutines = new NamedRoutines(this);

    /// <summary>Runs <paramref name="action"/> after some seconds of scaled game time.</summary>
    public void DelayStart(float seconds, Action? action)
    {
        if (!IsDestroyed)
        {
            StartRoutine(NamedRoutines.After(seconds, action));
        }
    }

    public void DelayAction(float seconds, Action? action) => DelayStart(seconds, action);

    public void NextFrame(Action? action) => StartRoutine(NamedRoutines.AfterFrames(1, action));

    public void AddCoroutine(string name, IEnumerator routine) => m_Coroutines.Start(name, routine);

    public void RemoveCoroutine(string name) => m_Coroutines.Stop(name);

    public void RemoveAllCoroutine() => m_Coroutines.StopAll();

    /// <summary>Calls <paramref name="action"/> with the frame time in every frame, in place of any of that name.</summary>
    public void AddUpdateAction(string name, Action<float> action)
    {
        if (isRunAction)
        {
            updateActionsTempDic[name] = action;
            return;
        }

        updateActions.Remove(name);
        updateActions.Add(name, action);
    }

    public void RemoveUpdateAction(string name)
    {
        updateActions.Remove(name);
        updateActionsTempDic.Remove(name);
    }

    protected override void OnUpdate()
    {
        // By a copy of the names, so that an action can remove itself or another.
        _namesThisFrame.Clear();
        _namesThisFrame.AddRange(updateActions.Keys);
        isRunAction = true;
        try
        {
            foreach (string name in _namesThisFrame)
            {
                updateActions.GetValueOrDefault(name)?.Invoke(Time.Delta);
            }
        }
        finally
        {
            isRunAction = false;
            foreach (var (name, action) in updateActionsTempDic)
            {
                updateActions[name] = action;
            }

            updateActionsTempDic.Clear();
        }
    }
}
