namespace ChalkDays.Plugins;

/// <summary>
/// A message box drawn in the window, over everything else. The system's own box would block the game's frames.
/// </summary>
internal sealed class SystemDialog
{
    private readonly Node _root = ContentStore.Current.Resources!.Load<Template>("Native/SystemDialog")!.Instantiate();

    /// <summary>Shows the dialog with those of its buttons that have a caption; the answer is the button's number.</summary>
    public SystemDialog(string title, string message, string first = "", string second = "", Action<int>? answer = null)
    {
        SetText("Title", title);
        SetText("Message", message);
        SetButton("First", first, 1);
        SetButton("Second", second, 2);

        void SetButton(string name, string caption, int number)
        {
            SetText(name, caption);
            var button = Part(name);
            button.Active = caption.Length > 0;
            button.Add<Key>().Clicked = () =>
            {
                Close();
                answer?.Invoke(number);
            };
        }
    }

    public void Close() => _root.DestroyNow();

    private Node Part(string name) => _root.Search(name, includeInactive: true)!;

    private void SetText(string name, string text) => Part(name).GetInChildren<Label>()!.Text = text;

    private sealed class Key : Component, IPressHandler
    {
        private const float PressedScale = 0.95f;

        public Action? Clicked { get; set; }

        public void OnPointerDown(PointerEvent pointer) => Node.Scale = new(PressedScale);

        public void OnPointerUp(PointerEvent pointer) => Node.Scale = Vector2.One;

        public void OnClick(PointerEvent pointer) => Clicked?.Invoke();
    }
}
