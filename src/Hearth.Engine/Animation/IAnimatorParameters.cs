namespace Hearth.Engine.Animation;

/// <summary>
/// Named animation parameters by case-sensitive name. Setting a name the controller does not
/// have logs one warning and changes nothing.
/// </summary>
public interface IAnimatorParameters
{
    /// <summary>Sets a float parameter.</summary>
    void SetFloat(string name, float value);

    /// <summary>Sets a bool parameter.</summary>
    void SetBool(string name, bool value);

    /// <summary>Sets an int parameter.</summary>
    void SetInteger(string name, int value);

    /// <summary>Raises a trigger; it stays raised until a transition consumes it or it is reset.</summary>
    void SetTrigger(string name);

    /// <summary>Lowers a trigger.</summary>
    void ResetTrigger(string name);

    /// <summary>A float parameter (0 for an unknown name).</summary>
    float GetFloat(string name);

    /// <summary>A bool parameter (false for an unknown name).</summary>
    bool GetBool(string name);

    /// <summary>An int parameter (0 for an unknown name).</summary>
    int GetInteger(string name);
}
