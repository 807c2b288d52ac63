using Engine.Assets;

namespace Game.Props.Models;

/// <summary>Registers the code-made props and traps under their resource paths.</summary>
public static class PropAssets
{
    /// <summary>Every prop and trap asset: category, bare name and builder.</summary>
    public static readonly (ResourceCategory Category, string Name, Func<SceneObject> Build)[] All =
    [
        (ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall, DynamicPropModels.SpikedBallTemplate),
        (ResourceCategory.Common, StackBlockModel.Name, StackBlockModel.Template),
        (ResourceCategory.Common, RopeTrapModel.Low, RopeTrapModel.LowTemplate),
        (ResourceCategory.Common, RopeTrapModel.High, RopeTrapModel.HighTemplate),
        (ResourceCategory.Common, SwingTrapModel.Name, SwingTrapModel.Template),
        (ResourceCategory.Common, RotatorTrapModel.Name, RotatorTrapModel.Template),
    ];

    public static void Register(ResourceRegistry registry)
    {
        foreach (var (category, name, build) in All) registry.RegisterTemplate(category.PathOf(name), build);
    }
}
