namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const int GroundProbes = 24;

    /// <summary>Taps a spot of the world where neither the interface nor any object would take the tap.</summary>
    public void TapOpenGround()
    {
        Runtime.MakeCurrent();
        var camera = Camera.Main ?? throw new TestFailure("There is no world to tap.");
        for (var row = 1; row < GroundProbes; row++)
        for (var column = 1; column < GroundProbes; column++)
        {
            var point = Host.ScreenSize * new Vector2(column, row) / GroundProbes;
            if (Runtime.Input.HitTest(point) is null && Colliders.At(camera.ScreenToWorld(point), camera) is null)
            {
                TapAt(point);
                return;
            }
        }
        throw new TestFailure("No open ground is in view.");
    }
}
