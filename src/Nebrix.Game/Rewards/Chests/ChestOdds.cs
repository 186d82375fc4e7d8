namespace Nebrix.Game;

// Percentages. A draw adds them up in the order of the fields, and the last outcome takes what is left.

public readonly record struct CofreRecompensaProbability(
    int ProbDravins, int ProbTokens, int ProbPista, int ProbRGB, int ProbEnergy);

public readonly record struct CofreRegaloProbability(int ProbDravins, int ProbTokens, int ProbEnergy);

public readonly record struct CofreConstructorProbability(int ProbBasic, int ProbRare);

public readonly record struct CofreCompetidorProbability(int ProbShip, int ProbSkin, int ProbRare, int ProbSpecial);

public readonly record struct CofreNebrixoProbability(int ProbSpecialShip, int ProbMysticShip, int ProbSlot, int ProbEnvironment);

public readonly record struct CofreHangarProbability(int ProbDravins, int ProbTokens, int ProbRGB);
