namespace Nebrix.Game;

/// <summary>A trigger volume before the first circuit's jump, which shows a new player the jump hint once.</summary>
public sealed class TriggerTutorial : Component, IVisitListener
{
    void IVisitListener.BodyEntered(Body visitor)
    {
        if (UserInfoManager.Instance.playerInfo.bTutorial1 || visitor.Owner.Tag != Tags.Racer) return;

        World.Scenes.Find<Tutorial>()?.saltoTutorial();
        Owner.IsActive = false;
    }
}
