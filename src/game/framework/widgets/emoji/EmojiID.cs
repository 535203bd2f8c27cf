namespace ChalkDays.Emoji;

/// <summary>The icons that a text can hold as "[Name]". A value is also the picture's index in the icon template.</summary>
public enum EmojiID
{
    Null,
    Student,
    LearnPoint,
    ClassCommittee,
    HeartPoint,
    StarPoint,
    AnswerTimes,
    PreparePoint,
    Time,
    Arrow,
    Key,
    FreeAdCard,
    Diamond,
}
