namespace ChalkDays.Character;

/// <summary>The saved exceptional students. A new state has a locked record for every row of the table.</summary>
public sealed class OwnCharacterState : IJsonHooks
{
    public List<OwnCharacterData> _List = [];

    public OrderedDictionary<string, OwnCharacterData> _DicCharacters { get; private set; } =
        LocalConfigsCtrl.Instance._CharacterConfigs.CharacterDic.Keys.Select(id => new OwnCharacterData().Init(id))
            .MapBy(own => own.ID);

    public int UnlockCount => _DicCharacters.Values.Count(own => own.Level >= 0);

    /// <summary>The record of that student; a locked one is stored if there is none.</summary>
    public OwnCharacterData GetCharacter(string id) => _DicCharacters.GetOrMake(id, static id => new OwnCharacterData().Init(id));

    public void OnAfterDeserialize() => _DicCharacters = _List.MapLastBy(own => own.ID);

    public void OnBeforeSerialize() => _List = _DicCharacters.ToRows();
}

public sealed class OwnCharacterData
{
    public string ID = "";

    /// <summary>-1 while locked, 0 once unlocked, and from 1 on obtained.</summary>
    public int Level;
    public bool IsUnlock;

    /// <summary>Makes this the locked record of that student.</summary>
    public OwnCharacterData Init(string id)
    {
        (ID, Level, IsUnlock) = (id, -1, false);
        return this;
    }
}
