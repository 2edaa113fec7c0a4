namespace Zozuv.Engine.Core;

/// <summary>A component that wants to know when the app goes to the background (paused true) or comes back
/// (paused false). Only active components are told (<see cref="Hosting.GameHost.NotifyApplicationPause"/>).</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
