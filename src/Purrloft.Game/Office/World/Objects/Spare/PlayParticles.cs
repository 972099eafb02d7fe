namespace Purrloft.Office;

/// <summary>Plays several particle systems as one.</summary>
public sealed class PlayParticles(params IReadOnlyList<ParticleSystem> particles) : Component
{
    public void Play()
    {
        foreach (var system in particles)
            system.Play();
    }
}
