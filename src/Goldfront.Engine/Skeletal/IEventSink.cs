namespace Goldfront.Engine.Skeletal;

/// <summary>Receives what an animation passes between two times: its events and the ends of its passes.</summary>
internal interface IEventSink
{
    void OnEvent(in AnimationEvent animationEvent);

    void OnComplete();
}
