using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using PinDrift.Game.Cars;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace PinDrift.Game.Tests;

/// <summary>
/// The game's folders are layers, and a folder imports only the ones below it. Where a lower folder
/// must tell an upper one something it raises an event or calls an interface of its own (the car's
/// <c>ICarRun</c>, the session's <c>ISoloEndScreen</c>).
/// </summary>
public sealed class LayerTests
{
    /// <summary>Bottom first. Each folder may use those before it, never one after it.</summary>
    public static readonly string[] Layers =
    [
        "Foundation", "Data", "Remote",
        "Economy",
        "Services",
        "Control", "Road", "Art", "Cars",
        "Goals",
        "Session",
        "Ads",
        "UI", "Hud",
        "Scenes",
    ];

    private static readonly Architecture Game = new ArchLoader().LoadAssemblies(typeof(Car).Assembly).Build();

    public static TheoryData<string> LayersWithOnesAbove() => [.. Layers[..^1]];

    [Fact]
    public void Every_folder_of_the_game_has_its_place_among_the_layers()
    {
        var folders = Game.Types
            .Select(type => type.Namespace.FullName)
            .Where(name => name.StartsWith("PinDrift.Game.", StringComparison.Ordinal))
            .Select(name => name["PinDrift.Game.".Length..].Split('.')[0])
            .ToHashSet();

        Assert.Subset(Layers.ToHashSet(), folders);
    }

    [Theory]
    [MemberData(nameof(LayersWithOnesAbove))]
    public void A_folder_uses_no_folder_above_it(string layer)
    {
        var above = Layers[(Array.IndexOf(Layers, layer) + 1)..];
        IArchRule rule = Types().That().Are(InFolder(layer))
            .Should().NotDependOnAny(Types().That().Are(InFolders(above)))
            .Because($"{layer} sits below {string.Join(", ", above)}");

        rule.Check(Game);
    }

    private static IObjectProvider<IType> InFolder(string folder) => InFolders([folder]);

    private static IObjectProvider<IType> InFolders(string[] folders) =>
        Types().That().ResideInNamespaceMatching($@"^PinDrift\.Game\.({string.Join('|', folders)})(\..+)?$").As(string.Join(", ", folders));
}
