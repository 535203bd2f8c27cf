using ChalkDays.Teacher;

namespace ChalkDays.Character;

/// <summary>
/// Announces new exceptional students and teachers. It sits on the main windows, so an unlock in the middle of a
/// mini-game waits until the player is back.
/// </summary>
public sealed class NewCharacterPopListener : Component
{
    protected override void OnUpdate()
    {
        CharacterCtrl.Instance.CheckUnmakesurePop();
        TeacherCharacterCtrl.Instance.CheckUnmakesurePop();
    }
}
