namespace ChalkDays.Vantor.Core;

public interface ISingleton
{
    /// <summary>Runs when the object has been made, or found in the scene, to be the one instance.</summary>
    void OnSingletonInit();
}
