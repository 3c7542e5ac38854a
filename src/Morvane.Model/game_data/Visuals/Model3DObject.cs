using Morvane.Menu;

namespace Morvane.Model;

/// <summary>What a view needs to show one model: the entity it belongs to and the template to build.</summary>
public class Model3DObject : I3DObject
{
    private int id;
    private ModelTemplate? model;

    public int ID => id;

    public void Define(int id, ModelTemplate? model)
    {
        this.id = id;
        this.model = model;
    }

    public ModelTemplate? GetModel() => model;
}
