-- The names' index of 005, kept by triggers that use only what every SQLite has, so that a save can be changed with the
-- standard tools. A piece is now in capitals as upper() makes them, the Latin letters alone, which is also how the
-- exact tests compare. The views give each name's rowid and pieces (Storage/NameSearch.cs), from its current row:
-- what a change removes is removed before the change, and what it adds after.
DROP TRIGGER IF EXISTS player_named;
DROP TRIGGER IF EXISTS player_made;
DROP TRIGGER IF EXISTS guild_founded;
DROP TRIGGER IF EXISTS guild_ended;
DROP TABLE player_names;
DROP TABLE guild_names;

CREATE VIRTUAL TABLE player_names USING fts5 (pieces, owner UNINDEXED, name UNINDEXED, tokenize = 'ascii');
CREATE VIRTUAL TABLE guild_names USING fts5 (pieces, owner UNINDEXED, name UNINDEXED, tokenize = 'ascii');

-- Every name that is indexed, players' and guilds', with the number that tells its owner apart in the rowid.
CREATE VIEW indexed_names AS
SELECT 'player' AS kind, p.id AS owner, p.name AS name, n.number AS number
FROM players AS p JOIN name_numbers AS n ON n.owner = 'player:' || p.id
UNION ALL
SELECT 'guild', g.id, g.folded, n.number FROM guilds AS g JOIN name_numbers AS n ON n.owner = 'guild:' || g.id;

-- The rowid: 5 bits of the length in characters, 32 of the first four bytes of the UTF-8, 26 of the owner's number. The
-- pieces: every run of one to three characters, as the hex of its UTF-8. A look-up by kind and owner searches both tables
-- by their keys, and the other kind's finds nothing.
CREATE VIEW name_entries AS
SELECT kind, owner, name,
    (min(length(name), 31) << 58)
    | ((SELECT sum(instr('123456789ABCDEF', substr(h, digit.value + 1, 1)) << (28 - 4 * digit.value))
        FROM (SELECT hex(substr(CAST(name AS BLOB), 1, 4)) || '00000000' AS h), json_each('[0,1,2,3,4,5,6,7]') AS digit)
        << 26)
    | (number & 67108863) AS entry,
    (SELECT group_concat(piece, ' ') FROM (
        SELECT DISTINCT lower(hex(substr(upper(name), start.key + 1, size.value))) AS piece
        FROM json_each('[' || replace(hex(zeroblob(length(name))), '00', '0,') || '0]') AS start,
            json_each('[1,2,3]') AS size
        WHERE start.key + size.value <= length(name))) AS pieces
FROM indexed_names;

CREATE VIEW player_entries AS SELECT owner, name, entry, pieces FROM name_entries WHERE kind = 'player';
CREATE VIEW guild_entries AS SELECT owner, name, entry, pieces FROM name_entries WHERE kind = 'guild';

CREATE TRIGGER player_renaming BEFORE UPDATE OF name ON players WHEN OLD.name IS NOT NEW.name BEGIN
    DELETE FROM player_names WHERE rowid = (SELECT entry FROM player_entries WHERE owner = OLD.id AND name != '');
END;

CREATE TRIGGER player_named AFTER UPDATE OF name ON players WHEN OLD.name IS NOT NEW.name AND NEW.name != '' BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('player:' || NEW.id);
    INSERT INTO player_names (rowid, pieces, owner, name) SELECT entry, pieces, owner, name FROM player_entries
    WHERE owner = NEW.id;
END;

CREATE TRIGGER player_made AFTER INSERT ON players WHEN NEW.name != '' BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('player:' || NEW.id);
    INSERT INTO player_names (rowid, pieces, owner, name) SELECT entry, pieces, owner, name FROM player_entries
    WHERE owner = NEW.id;
END;

CREATE TRIGGER player_gone BEFORE DELETE ON players BEGIN
    DELETE FROM player_names WHERE rowid = (SELECT entry FROM player_entries WHERE owner = OLD.id AND name != '');
    DELETE FROM name_numbers WHERE owner = 'player:' || OLD.id;
END;

CREATE TRIGGER guild_founded AFTER INSERT ON guilds BEGIN
    INSERT OR IGNORE INTO name_numbers (owner) VALUES ('guild:' || NEW.id);
    INSERT INTO guild_names (rowid, pieces, owner, name) SELECT entry, pieces, owner, name FROM guild_entries
    WHERE owner = NEW.id;
END;

CREATE TRIGGER guild_ended BEFORE DELETE ON guilds BEGIN
    DELETE FROM guild_names WHERE rowid = (SELECT entry FROM guild_entries WHERE owner = OLD.id);
    DELETE FROM name_numbers WHERE owner = 'guild:' || OLD.id;
END;

-- Only the backend runs a migration, so the names already there are indexed by its own functions, which give what the
-- views give, and sooner.
INSERT INTO player_names (rowid, pieces, owner, name)
SELECT name_rowid(name, number), name_pieces(name), id, name FROM players JOIN name_numbers ON owner = 'player:' || id
WHERE name != '';
INSERT INTO guild_names (rowid, pieces, owner, name)
SELECT name_rowid(folded, number), name_pieces(folded), id, folded FROM guilds JOIN name_numbers ON owner = 'guild:' || id;
