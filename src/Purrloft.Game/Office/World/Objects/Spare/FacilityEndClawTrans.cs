namespace Purrloft.Office;

/// <summary>The end of a claw machine: the toy that it drops, and the heap that it came from.</summary>
public sealed class FacilityEndClawTrans(SpriteVisual toy_end, SpriteVisual toy_bunch, PlayParticles? effect = null)
    : Component
{
    public void SetProductImg(string endImg, string bunchImg) =>
        (toy_end.Sprite, toy_bunch.Sprite) = (endImg, bunchImg);

    public void PlayEffect() => effect?.Play();
}
