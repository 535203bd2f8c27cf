namespace ChalkDays;

/// <summary>A table row that grants something: "Key", "StarPoint", "LearnPoint" or "PreparePoint", and how much.</summary>
public interface IAwardConfig
{
    string GetAwardType();

    string GetAwardValue();
}
