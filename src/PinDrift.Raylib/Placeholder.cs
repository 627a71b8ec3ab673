namespace PinDrift.Raylib; internal static class Placeholder { }
