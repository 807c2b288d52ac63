namespace Engine.Animation;

/// <summary>Read access to an animator's parameters, handed to clips while they are sampled.</summary>
public interface IAnimatorParameters
{
    float GetFloat(string name);

    bool GetBool(string name);

    int GetInteger(string name);
}
