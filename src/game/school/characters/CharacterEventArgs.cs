using ChalkDays.Character;

namespace ChalkDays;

/// <summary>An exceptional student has gained a level; the record is already at the new one.</summary>
public sealed class OnCharacterLevelUpArgs(CharacterConfig characterConfig, OwnCharacterData characterData) : IGameEventArgs
{
    public CharacterConfig characterConfig = characterConfig;
    public OwnCharacterData characterData = characterData;
}

/// <summary>An exceptional student has been obtained, and takes a seat in the classroom.</summary>
public sealed class OnCharacterLevelUpFirstArgs(CharacterConfig character) : IGameEventArgs
{
    public CharacterConfig character = character;
}
