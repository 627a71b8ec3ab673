using System.Numerics;

namespace GarnixGames.Economy;

/// <summary>
/// An effect that flies gem icons to the gem counter. It decides how many icons fly (at most
/// <c>maxIcons</c>) and reports each arrival with the gems that icon carries.
/// </summary>
public interface IGarnixFlow
{
    event Action<float>? OnGarnixReach;

    void Fly(int total, float gemsPerIcon, int maxIcons, Vector3 from, Vector3 to, bool isDistorted);
}
