/*
 * Compares the wanted index with the one last applied, and switches the children's Active flags
 * when they differ. Display does so at once; a direct write to displayNodeIndex takes effect at
 * the next OnUpdate.
 */
namespace ChalkDays;

/// <summary>Shows exactly one child of its node. An index past the last child shows none.</summary>
public sealed class DisplayChildSwitchTool : Component
{
    public int displayNodeIndex;

    /// <summary>The children that are left alone.</summary>
    public int[] ignoreIndex = [];

    public bool showRandChildOnEnable;

    private int _currentDisplayNodeIndex = -1;

    public void Display(int index)
    {
        displayNodeIndex = index;
        UpdateDisplayNode();
    }

    public void UpdateDisplayNode()
    {
        if (_currentDisplayNodeIndex == displayNodeIndex)
        {
            return;
        }

        var children = Node.Children;
        // The upper bound is Count, not Count - 1, so that a large index matches no child: with 3
        // children, 7 becomes 3 and hides all but the ignored ones, while -2 becomes 0.
        _currentDisplayNodeIndex = Math.Clamp(displayNodeIndex, 0, children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            if (!CheckIgnore(i))
            {
                children[i].Active = i == _currentDisplayNodeIndex;
            }
        }
    }

    public bool CheckIgnore(int index) => Array.IndexOf(ignoreIndex, index) >= 0;

    protected override void OnEnable()
    {
        if (showRandChildOnEnable)
        {
            Display(Dice.Range(0, Node.Children.Count));
        }
    }

    protected override void OnUpdate() => UpdateDisplayNode();
}
