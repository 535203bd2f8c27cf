namespace ChalkDays.Vantor.Core;

/// <summary>Work that <see cref="TimeMgr"/> advances every frame until it is finished.</summary>
public interface IUpdate
{
    void ToUpdate(float deltaTime);

    bool IsFinish();

    void Finish();
}
