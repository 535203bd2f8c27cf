namespace ChalkDays.Engine;

/// <summary>Lets templates set a field that is not public, or a property of a game component.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateFieldAttribute : Attribute;

/// <summary>A plain class that templates fill from a child element, and that is copied with its component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TemplateRecordAttribute : Attribute;

/// <summary>Makes an attribute of any node a short way to add this component and set one of its fields.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateShorthandAttribute(string attribute, string field) : Attribute
{
    public string Attribute { get; } = attribute;

    public string Field { get; } = field;
}

/// <summary>The field holds the ID of a text, or several, which the content check looks up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextIdAttribute : Attribute;

/// <summary>A fault in a template. The message begins with its file and line.</summary>
public sealed class TemplateException(string where, string fault) : Exception($"{where}: {fault}");
