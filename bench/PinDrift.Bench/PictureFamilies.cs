/*
 * Builds a table of named, deferred paint calls, grouped into families, which PaintBench walks to
 * time and hash the pictures. Building the table paints nothing: each entry holds a lambda that
 * calls its painter when PaintBench invokes it. PaintBench feeds the pixels into one running hash
 * in table order, so adding, removing or moving an entry changes the total hash even if no painter
 * changed. The roster decides how many car pictures there are, while the other families come from
 * fixed lists and constants.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Art.Effects;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Bench;

/// <summary>
/// Every picture the game paints, by family, each as a call straight to its painter (the picture cache is
/// not asked), with the arguments the game paints it with: every roster car in both looks, every piece
/// kind in both looks, and the one-off pictures of the road, HUD, race screens and effects.
/// </summary>
internal static class PictureFamilies
{
    /// <param name="PaintedOnce">The pictures are painted once per process by their own set, so only their first paint can be timed.</param>
    public sealed record Family(string Name, IReadOnlyList<(string Name, Func<Sprite> Paint)> Pictures, bool PaintedOnce = false);

    /// <summary>
    /// The shapes drawn for the road surfaces, each in the night and the fever look, so six shapes
    /// make twelve pictures. Their order here is also their order in the hashes.
    /// </summary>
    private static readonly PieceShape[] pieces =
        [PieceShapes.Straight, PieceShapes.Finish, PieceShapes.Scaler, PieceShapes.Turn, PieceShapes.FullTurn, PieceShapes.BackTurn];

    /// <summary>
    /// Loads the roster and builds a new table on each call. The ToArray calls settle which entries
    /// exist, but the lambdas inside them stay unrun, so the painting cost falls in the caller's
    /// measurement and not here.
    /// </summary>
    public static IReadOnlyList<Family> All()
    {
        var roster = CarRosterAsset.Load();
        // Keeps one entry per car type that the roster uses, because a shadow depends on the
        // type's shape and not on the palette. Three roster cars of one type would give six
        // bodies, plain and fever, but a single shadow.
        var kinds = Enum.GetValues<CarTypes>().Where(kind => roster.Any(car => car.Type == kind)).ToArray();
        // In the neon family the second flag of each pair picks the fever colour over the accent,
        // and the first goes to the painter unchanged: (true, false) paints the accent colour with
        // the painter's flag set. Four pairs make four strips per neon car. The menu icons are
        // read from properties instead of painted by a call, and PaintedOnce sends them to the
        // single timed pass, since reading them again would not time a paint.
        return
        [
            new("car bodies", roster.SelectMany(car => new[] { false, true }.Select(fever =>
                Picture($"{car.Type}{(fever ? "Fever" : "")}{car.Palette.Key}", () => CarBodyPainter.Draw(CarLook.For(car.Type), car.Palette, fever, "bench")))).ToArray()),
            new("car shadows", kinds.Select(kind => Picture($"Shadow{kind}", () => CarShadowPainter.Draw(CarLook.For(kind).Shape, "bench"))).ToArray()),
            new("neon strips", roster.Where(car => car.Type == CarTypes.NeonCar).SelectMany(car =>
                new[] { (false, false), (false, true), (true, false), (true, true) }.Select(look =>
                    Picture($"Neon{car.Palette.Key}{look}", () => NeonStripPainter.Draw(CarLook.For(CarTypes.NeonCar).Shape, look.Item2 ? car.Palette.Fever : car.Palette.Accent, look.Item1, "bench")))).ToArray()),
            new("car effects",
            [
                Picture("CarSpark", () => SparkPainter.Spark("bench")), Picture("CarAura", () => SparkPainter.Aura("bench")),
                Picture("CarSmokePuff", () => PuffPainter.Smoke("bench")), Picture("CarHeart", () => PuffPainter.Heart("bench")),
                Picture("CarRainbowHalo", () => HaloPainter.Rainbow("bench")),
                .. Enumerable.Range(0, CarEffects.BoltFrames).Select(frame => Picture($"Bolt{frame}", () => BoltPainter.Draw(frame, "bench"))),
            ]),
            new("road surfaces", pieces.SelectMany(piece => new[] { RoadLook.Night, RoadLook.Fever }.Select(look =>
                Picture($"{piece.Name}{(look == RoadLook.Fever ? "Fever" : "Night")}", () => PiecePainter.Surface(piece, look, "bench")))).ToArray()),
            new("road decals",
            [
                Picture("DeckNight", () => CrossingPainter.Deck(RoadLook.Night, "bench")), Picture("DeckFever", () => CrossingPainter.Deck(RoadLook.Fever, "bench")),
                Picture("DeckShadow", () => CrossingPainter.Shadow("bench")), Picture("Pin", () => DecalPainter.Pin("bench")),
                Picture("Arrow", () => DecalPainter.Arrow("bench")), Picture("Finish", () => DecalPainter.FinishLine("bench")),
                Picture("Start", () => DecalPainter.StartLine("bench")), Picture("Flag", () => DecalPainter.Flag("bench")),
                Picture("Gem", () => DecalPainter.Gem("bench")), Picture("HighScoreLine", () => HighScorePainter.Line("bench")),
                Picture("HighScoreTag", () => HighScorePainter.Tag("bench")),
                .. Enumerable.Range(0, SplatterSprites.VARIANTS).Select(k => Picture($"Stain{k}", () => SplatterPainter.Stain("bench", k))),
            ]),
            new("HUD panels",
            [
                Picture("Heart", () => HeartPainter.Full("bench")), Picture("HeartSlot", () => HeartPainter.Slot("bench")),
                Picture("HeartBurst", () => HeartPainter.Burst("bench")), Picture("Pill", () => PanelPainter.Pill("bench", HudSprites.PillSize)),
                Picture("Bubble", () => PanelPainter.Bubble("bench", 96)), Picture("Glow", () => PanelPainter.Glow("bench", 128)),
                Picture("Pennant", () => PanelPainter.Pennant("bench")),
                Picture("PerfectBanner", () => PanelPainter.Banner("bench", new Vector2(600f, 130f), 0.28f, Paint.Hex("#FFC83D"), Paint.Hex("#FF6A1F"), Paint.Hex("#FFF4C2"))),
                Picture("CommentBanner", () => PanelPainter.Banner("bench", new Vector2(640f, 120f), 0.28f, Paint.Hex("#5EE7FF"), Paint.Hex("#6B3CFF"), Paint.Hex("#E6FBFF"))),
                Picture("Slot", () => Plate(RaceHudSprites.SlotSize, "#2C2550", "#17122E", "#5B4F94")),
                Picture("PlayerSlot", () => Plate(RaceHudSprites.SlotSize, "#8CF3FF", "#2FB8E0", "#E6FCFF")),
                Picture("GoldRow", () => Plate(RaceHudSprites.RowSize, "#FFE27A", "#E69A12", "#FFF6C8")),
                Picture("SilverRow", () => Plate(RaceHudSprites.RowSize, "#EEF2FA", "#9AA6BD", "#FFFFFF")),
                Picture("BronzeRow", () => Plate(RaceHudSprites.RowSize, "#F2B27E", "#B0632E", "#FFE0C4")),
                Picture("OtherRow", () => Plate(RaceHudSprites.RowSize, "#2C2550", "#17122E", "#5B4F94")),
                Picture("PlayerRow", () => Plate(RaceHudSprites.RowSize, "#8CF3FF", "#2FB8E0", "#E6FCFF")),
                Picture("Button", () => Plate(new Vector2(520f, 130f), "#7CF08A", "#23A84A", "#E4FFE8")),
                Picture("DarkButton", () => Plate(new Vector2(520f, 130f), "#3B2F70", "#1C1540", "#FFB35C")),
                Picture("Crown", () => RacePanelPainter.Crown("bench")), Picture("RaceFlag", () => RacePanelPainter.Flag("bench")),
            ]),
            new("effects",
            [
                Picture("Rope", () => EffectPainter.Rope("bench")), Picture("RopeShadow", () => EffectPainter.RopeShadow("bench")),
                Picture("Smoke", () => EffectPainter.Smoke("bench")), Picture("Spark", () => EffectPainter.Spark("bench")),
                Picture("Pointer", () => EffectPainter.Pointer("bench")), Picture("Halo", () => EffectPainter.Halo("bench")),
            ]),
            new("menu icons",
            [
                Picture("Gear", () => MenuIcons.Gear), Picture("Speaker", () => MenuIcons.Speaker), Picture("Pause", () => MenuIcons.Pause),
                Picture("Spinner", () => MenuIcons.Spinner), Picture("Shield", () => MenuIcons.Shield), Picture("Sliders", () => MenuIcons.Sliders),
                Picture("FocusRing", () => MenuIcons.FocusRing),
            ], PaintedOnce: true),
        ];
    }

    /// <summary>
    /// Gives each lambda the type Func&lt;Sprite&gt;, so the entries of a family share one tuple
    /// type. The tuple's element names come from the Family parameter that receives them, which is
    /// how PaintBench can read Paint.
    /// </summary>
    private static (string, Func<Sprite>) Picture(string name, Func<Sprite> paint) => (name, paint);

    /// <summary>
    /// Draws a panel from a size and three hex colours: top, bottom and rim. Since it runs inside
    /// the deferred lambda, parsing the colours is part of each timed paint. Entries may differ in
    /// size alone: PlayerSlot and PlayerRow use the same three colours, as do Slot and OtherRow.
    /// </summary>
    private static Sprite Plate(Vector2 size, string top, string bottom, string rim) =>
        RacePanelPainter.Plate("bench", size, Paint.Hex(top), Paint.Hex(bottom), Paint.Hex(rim));
}
