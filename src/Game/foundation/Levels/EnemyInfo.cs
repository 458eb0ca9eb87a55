/*
 * Holds one enemy's values as plain fields and converts them to and from JSON, saving either to a
 * given path or through the running engine's resources.
 */
using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The enemy description handed to a wave enemy, built from a bug definition at spawn.</summary>
public sealed class EnemyInfo
{
    public int m_Id;
    public int m_HP;
    public double m_Speed;
    public int m_typeEnemy;
    public int m_SLBulletPerOneMinute;
    public TypeBulletEnemy m_TypeBulletEnemy;
    public string? m_Sprite;
    public List<MyVector2> m_Airline = new();
    public EnemyType Body;

    public static EnemyInfo LoadFromJson(string text)
    {
        var info = GameJson.Read<EnemyInfo>(text);
        // An explicit null in the text overwrites the field's initializer, so the empty list is
        // restored here.
        info.m_Airline ??= new();
        return info;
    }

    public void SaveToJson(string path) => AtomicFile.WriteAllText(path, GameJson.Write(this));

    /// <summary>
    /// The argument alone picks the file: Save(7) writes EnemyInfo/7.json even when m_Id is 3.
    /// Throws when no engine is running.
    /// </summary>
    public bool Save(int id)
    {
        var resources = (GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Resources;
        return resources.WriteText("EnemyInfo/" + id.ToString(CultureInfo.InvariantCulture) + ".json", GameJson.Write(this));
    }
}
