namespace PinDrift.Game.Control.Cameras;

/// <summary>The in-run comment thrown at the start of every level change (the "Perfect" throw comment).</summary>
public interface ILevelChangeComment
{
    void ShowLevelChangeComment();
}
