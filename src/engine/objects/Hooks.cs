namespace Engine;

// A component takes part in a step of the frame by implementing its interface. It is called while it is running,
// from its start step on.

public interface IUpdate
{
    void Update();
}

/// <summary>After animation and before the cameras.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

public interface IAppPause
{
    void OnAppPause(bool paused);
}

public interface IAppQuit
{
    void OnAppQuit();
}
