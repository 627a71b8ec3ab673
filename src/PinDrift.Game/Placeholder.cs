namespace GarnixGames; internal static class Placeholder { }
