namespace Purrloft.Shop.Screens;

/// <summary>The even gem passes, in their own colours.</summary>
[UIPath("UI/Page/PagePlayerLvPass2")]
public sealed class PagePlayerLvPass2 : PagePlayerLvPass
{
    protected override string PassIcon => "HUD_Icon_Pass2";

    protected override Tone PassTone => Tone.Plum;
}
