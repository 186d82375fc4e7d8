namespace Nebrix.Tests;

/// <summary>Plays every drive script in this folder from a new player's first launch.</summary>
public abstract class JourneyTests
{
    // The runner works through one class at a time, so the journeys are dealt out to several.
    private const int Hands = 4;

    private static TheoryData<string> Deal(int hand) =>
        [.. Driver.Journeys.Where((_, index) => index % Hands == hand).Select(file => Path.GetFileName(file))];

    private static void Play(string journey)
    {
        using var game = new TestGame();
        game.Drive($"run {journey}\nquit");
    }

    public sealed class First
    {
        public static TheoryData<string> Journeys => Deal(0);

        [Theory, MemberData(nameof(Journeys))]
        public void Can_be_played(string journey) => Play(journey);
    }

    public sealed class Second
    {
        public static TheoryData<string> Journeys => Deal(1);

        [Theory, MemberData(nameof(Journeys))]
        public void Can_be_played(string journey) => Play(journey);
    }

    public sealed class Third
    {
        public static TheoryData<string> Journeys => Deal(2);

        [Theory, MemberData(nameof(Journeys))]
        public void Can_be_played(string journey) => Play(journey);
    }

    public sealed class Fourth
    {
        public static TheoryData<string> Journeys => Deal(3);

        [Theory, MemberData(nameof(Journeys))]
        public void Can_be_played(string journey) => Play(journey);
    }
}
