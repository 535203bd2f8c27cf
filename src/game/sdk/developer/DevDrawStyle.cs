namespace ChalkDays.Vantor.Develope;

public static class DevDrawStyle
{
    private const float FontSize = 15;

    private static readonly RunLocal<(GuiStyle Button, GuiStyle Label, GuiStyle Background)?> Styles = new();

    public static GuiStyle buttonStyle => InitStylesIfNeed().Button;

    public static GuiStyle labelStyle => InitStylesIfNeed().Label;

    public static GuiStyle labelBackgroundStyle => InitStylesIfNeed().Background;

    private static (GuiStyle Button, GuiStyle Label, GuiStyle Background) InitStylesIfNeed() => Styles.Value ??= (
        GuiStyle.Button with { FontSize = FontSize },
        GuiStyle.Label with { FontSize = FontSize, Align = Alignment.Centre, TextColor = Color.White },
        GuiStyle.Box with { Background = DevUtility.CreateTexture(2, 2, new(0, 0, 0.4f, 0.5f)) });
}
