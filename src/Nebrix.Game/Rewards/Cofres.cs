/*
 * Offers parameterless claim and unlock calls, and one that takes a flag, whose bodies are empty,
 * so calling them changes no state.
 */
namespace Nebrix.Game;

/// <summary>Opens chests.</summary>
public sealed class Cofres : Component
{
    public void claimCofreNebrixo() { }

    public void claimCofreCompetitor() { }

    public void claimCofreConstructor() { }

    public void claimCofreRegalo() { }

    public void unlockCofreRegalo() { }

    public void unlockCofreRecompensa(bool activate) { }
}
