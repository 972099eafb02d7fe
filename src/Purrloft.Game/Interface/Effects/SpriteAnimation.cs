namespace Purrloft.Interface;

/// <summary>Plays named flip-books on a sprite in the world or, in UI mode, on a picture.</summary>
public sealed class SpriteAnimation(
    SpriteVisual? srenderer,
    params IEnumerable<SpriteAnimation.AnimationInfo> animations
) : Component
{
    private const float DefaultFrameTime = 0.1f;
    private const int RandomBreakPercent = 15;
    private const string CalmIdle = "Idle_1";
    private const string LivelyIdle = "Idle_2";

    private readonly List<AnimationInfo> infos = [.. animations];
    private Picture? uiImg;
    private bool uiMode;
    private AnimationInfo? curInfo;
    private int playListSpriteIdx;
    private float deltaTime;
    private bool isPlay;

    /// <summary>Told of every frame after an animation's first.</summary>
    public event Action<string>? OnChangeSprite;

    /// <summary>A looping animation now and then breaks into "Idle_2".</summary>
    public bool IsRandomPlayer { get; set; } = true;

    public string OnAwakePlayAniName { get; set; } = "";

    public string CurAniName => curInfo?.AniName ?? "";

    /// <summary>An unknown name keeps the current animation and restarts its clock.</summary>
    public void Play(string aniName)
    {
        if (Named(aniName) is { Frames.Count: > 0 } info)
        {
            curInfo = info;
            Draw(info.Frames[0].Sprite);
        }
        (playListSpriteIdx, deltaTime, isPlay) = (0, 0, curInfo is not null);
    }

    /// <summary>Advances by one frame of the book at most, so that none is skipped.</summary>
    public void PlayFrame(float timeDelta, Action? onLoopComplete = null)
    {
        if (!isPlay || curInfo is not { } info)
            return;
        if (deltaTime > info.TotalPlayTime)
        {
            End(info, onLoopComplete);
            return;
        }
        if (deltaTime > info.SectionTime(playListSpriteIdx))
            ChangeFrame(info, playListSpriteIdx + 1);
        deltaTime += timeDelta;
    }

    public void SetFever(bool value)
    {
        IsRandomPlayer = !value;
        OnAwakePlayAniName = value ? LivelyIdle : CalmIdle;
        Play(OnAwakePlayAniName);
    }

    public void SetForceAniName(string aniName) => (OnAwakePlayAniName, IsRandomPlayer) = (aniName, false);

    public void SetUIMode(bool value, Picture? img = null)
    {
        uiMode = value;
        uiImg = img ?? uiImg;
        uiImg?.Active = value;
    }

    public void SetSprite(string aniName, params IEnumerable<string> sprites) =>
        Named(aniName)?.Frames.AddRange(sprites.Select(sprite => new AniSpriteInfo(sprite)));

    /// <summary>Freezes on whatever is shown.</summary>
    public void StopFirstSprite() => curInfo = null;

    public float GetAniPlayTime(string aniName) => infos.First(info => info.AniName == aniName).TotalPlayTime;

    public string GetFirstAniName() => infos.FirstOrDefault()?.AniName ?? "";

    public void ShowAni() => Owner.Find<Animator>()?.Play("Show");

    protected override void OnEnable() => Play(OnAwakePlayAniName);

    protected override void Update() => PlayFrame(Time.Delta);

    private AnimationInfo? Named(string aniName) => infos.Find(info => info.AniName == aniName);

    private void End(AnimationInfo info, Action? onLoopComplete)
    {
        if (onLoopComplete is not null)
        {
            isPlay = false;
            onLoopComplete();
        }
        else if (info.Loop && IsRandomPlayer && Rng.Range(0, 100) < RandomBreakPercent)
        {
            Play(LivelyIdle);
        }
        else if (info.Loop)
        {
            deltaTime -= info.TotalPlayTime;
            ChangeFrame(info, 0);
        }
        else if (info.NextAniName.Length > 0)
        {
            Play(info.NextAniName);
        }
        else
        {
            isPlay = false;
        }
    }

    private void ChangeFrame(AnimationInfo info, int index)
    {
        playListSpriteIdx = index;
        Draw(info.Frames[index].Sprite);
        OnChangeSprite?.Invoke(info.Frames[index].Sprite);
    }

    private void Draw(string sprite)
    {
        if (uiMode)
            uiImg?.Sprite = sprite;
        else
            srenderer?.Sprite = sprite;
    }

    /// <summary>One page of a flip-book and the seconds it shows.</summary>
    public readonly record struct AniSpriteInfo(string Sprite, float FrameTime = DefaultFrameTime);

    /// <summary>One flip-book. Unless it loops it hands over to <see cref="NextAniName"/>, or holds its last frame.</summary>
    public sealed record AnimationInfo(
        string AniName,
        List<AniSpriteInfo> Frames,
        bool Loop = true,
        string NextAniName = ""
    )
    {
        public float TotalPlayTime => SectionTime(Frames.Count - 1);

        /// <summary>When a frame ends.</summary>
        public float SectionTime(int frame) => frame < 0 ? 0 : SectionTime(frame - 1) + Frames[frame].FrameTime;
    }
}
