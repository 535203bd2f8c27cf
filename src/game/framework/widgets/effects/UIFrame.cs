namespace ChalkDays;

/// <summary>Flips through pictures on its node's image, from the first each time it becomes active.</summary>
public sealed class UIFrame : Component
{
    public List<Sprite> SpriteList = [];
    public Type playType;
    public float perTime = 0.03f;
    public bool isLoop;
    public bool pause;

    private Image? ImageCom;
    private float curTime;

    /// <summary>One kind of image draws screens and scenes alike, so both play the same.</summary>
    public enum Type
    {
        UGUI,
        SpriteRenderer,
    }

    /// <summary>The next frame to show.</summary>
    public int curFrameIndex { get; private set; }

    /// <summary>False once a run that does not loop has ended.</summary>
    public bool keepLoop { get; private set; } = true;

    public void SetFrame(int index)
    {
        curFrameIndex = Math.Max(0, Math.Min(index, SpriteList.Count - 1));
        UpdateSprite();
    }

    public void SetPause(bool isPause) => pause = isPause;

    protected override void OnCreate() => InitParams();

    protected override void OnEnable()
    {
        (curTime, keepLoop) = (0, true);
        SetFrame(0);
    }

    protected override void OnUpdate()
    {
        if (!keepLoop || pause || SpriteList.Count == 0 || perTime == 0)
        {
            return;
        }

        curTime += Time.Delta;
        if (curTime <= perTime)
        {
            return;
        }

        if (curFrameIndex >= SpriteList.Count)
        {
            curFrameIndex = isLoop ? curFrameIndex - SpriteList.Count : SpriteList.Count - 1;
            keepLoop = isLoop;
        }

        UpdateSprite();
        curTime = 0;
        curFrameIndex++;
    }

    private void InitParams() => ImageCom = Node.Get<Image>();

    private void UpdateSprite()
    {
        if (curFrameIndex < SpriteList.Count)
        {
            ImageCom?.Sprite = SpriteList[curFrameIndex];
        }
    }
}
