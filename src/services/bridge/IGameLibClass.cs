namespace Shared;

/// <summary>
/// The platform class that draws the MREC and the native ads in the application's window. It is reached by static
/// method names with loosely typed arguments, the activity always first, and it answers by sending text messages to
/// the receiver, fields separated by "|".
/// </summary>
public interface IGameLibClass
{
    /// <summary>The window that every call names first.</summary>
    object CurrentActivity { get; }

    /// <summary>Screen dots per inch; 0 or less when the screen does not say.</summary>
    float ScreenDpi { get; }

    void CallStatic(string methodName, params object[] args);
}
