namespace ChalkDays;

/// <summary>Welcomes the students who have joined since the last visit. Its caller writes their number.</summary>
public sealed class Pop_GetStudent : PopWindowBase
{
    public Label studentNumber = null!;
}

/// <summary>Offers to bring lost students back; <see cref="StudentCtrl.FindLoseStudent"/> gives the button its work.</summary>
public sealed class Pop_StudentRetrieve : PopWindowBase
{
    public UIButton _Retrieve = null!;
}
