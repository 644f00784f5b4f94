-- Names found by any part of them (Storage/NameSearch.cs). The rowid of a name sorts by its length, then by its first
-- bytes, and ends in the owner's number; "name" is what the exact test reads: a player's name, or a guild's in capitals.
CREATE TABLE name_numbers (
    number INTEGER PRIMARY KEY,
    owner  TEXT NOT NULL UNIQUE
);

CREATE VIRTUAL TABLE player_names USING fts5 (pieces, owner UNINDEXED, name UNINDEXED, tokenize = 'ascii');
CREATE VIRTUAL TABLE guild_names USING fts5 (pieces, owner UNINDEXED, name UNINDEXED, tokenize = 'ascii');

CREATE TRIGGER player_named AFTER UPDATE OF name ON players WHEN OLD.name IS NOT NEW.name BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('player:' || NEW.id);
    DELETE FROM player_names
    WHERE rowid = name_rowid(OLD.name, (SELECT number FROM name_numbers WHERE owner = 'player:' || OLD.id));
    INSERT INTO player_names (rowid, pieces, owner, name)
    SELECT name_rowid(NEW.name, number), name_pieces(NEW.name), NEW.id, NEW.name
    FROM name_numbers WHERE owner = 'player:' || NEW.id AND NEW.name != '';
END;

CREATE TRIGGER player_made AFTER INSERT ON players WHEN NEW.name != '' BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('player:' || NEW.id);
    INSERT INTO player_names (rowid, pieces, owner, name)
    SELECT name_rowid(NEW.name, number), name_pieces(NEW.name), NEW.id, NEW.name
    FROM name_numbers WHERE owner = 'player:' || NEW.id;
END;

CREATE TRIGGER guild_founded AFTER INSERT ON guilds BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('guild:' || NEW.id);
    INSERT INTO guild_names (rowid, pieces, owner, name)
    SELECT name_rowid(NEW.folded, number), name_pieces(NEW.folded), NEW.id, NEW.folded
    FROM name_numbers WHERE owner = 'guild:' || NEW.id;
END;

CREATE TRIGGER guild_ended AFTER DELETE ON guilds BEGIN
    DELETE FROM guild_names
    WHERE rowid = name_rowid(OLD.folded, (SELECT number FROM name_numbers WHERE owner = 'guild:' || OLD.id));
    DELETE FROM name_numbers WHERE owner = 'guild:' || OLD.id;
END;

INSERT INTO name_numbers (owner) SELECT 'player:' || id FROM players WHERE name != '';
INSERT INTO player_names (rowid, pieces, owner, name)
SELECT name_rowid(name, number), name_pieces(name), id, name FROM players JOIN name_numbers ON owner = 'player:' || id;

INSERT INTO name_numbers (owner) SELECT 'guild:' || id FROM guilds;
INSERT INTO guild_names (rowid, pieces, owner, name)
SELECT name_rowid(folded, number), name_pieces(folded), id, folded FROM guilds JOIN name_numbers ON owner = 'guild:' || id;
