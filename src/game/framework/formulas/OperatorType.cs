namespace ChalkDays;

/// <summary>The operators of a formula. A lower value binds tighter.</summary>
public enum OperatorType
{
    LB = 10,
    RB = 11,
    NOT = 20,

    /// <summary>The sign "+", which no formula yields.</summary>
    PS = 21,

    /// <summary>The sign "-", which no formula yields.</summary>
    NS = 22,
    TAN = 23,
    ATAN = 24,
    Ex = 30,
    MUL = 40,
    DIV = 41,
    MOD = 42,
    ADD = 50,
    SUB = 51,
    LT = 60,
    LE = 61,
    GT = 62,
    GE = 63,
    ET = 70,
    UT = 71,
    AND = 80,
    OR = 81,
    CA = 90,
    END = 255,
    ERR = 256,
}
