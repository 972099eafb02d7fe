namespace Purrloft.Interface;

/// <summary>A screen that covers the world, which is therefore not drawn while it is shown.</summary>
public abstract class FullScreenUI : UIBase
{
    protected override ScreenMotion Motion => ScreenMotion.Fade;

    public override void Hide()
    {
        base.Hide();
        Camera.Main?.Enabled = true;
    }

    protected override void OnShowAfter()
    {
        Camera.Main?.Enabled = false;
        base.OnShowAfter();
    }
}
