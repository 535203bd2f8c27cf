namespace ChalkDays.Vantor.Develope;

/// <summary>
/// Shows the developer panel and listens to its hot keys; Escape opens and closes it. Only the workbench adds one.
/// </summary>
public sealed class DevPanelHost : Component
{
    protected override void OnCreate()
    {
        DevGUIRenderer.Init();
        DevGUIRenderer.ToggleVisible(true);
        Node.Add<GuiLayer>().OnGui = DrawPage;
    }

    protected override void OnUpdate()
    {
        if (Input.Focus is null)
        {
            DevelopeManager.EditorCheatUpdate();
        }

        if (Input.KeyWentDown(Input.Escape))
        {
            DevGUIRenderer.ToggleVisible(!DevGUIRenderer.IsOpen);
        }
    }

    private static void DrawPage()
    {
        if (DevGUIRenderer.IsOpen && DevGUIRenderer.m_CurrentContainer is IDevGUIRenderer page)
        {
            var screen = Rect.Between(Vector2.Zero, Screen.Size);
            Gui.Box(screen);
            DevGUIRenderer.SetMatrix();
            page.OnGUI(screen);
            DevGUIRenderer.BackMatrix();
        }
    }
}
