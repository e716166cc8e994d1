namespace Anvilory.Game.Shell.Screens.Reward;

/// <summary>What a reward screen does when it is left.</summary>
public interface ICloseBehaviour
{
    void Close();
}
