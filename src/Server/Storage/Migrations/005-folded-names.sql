-- Screen names are unique and found under fold_name, which counts I, ı, İ and i as one letter and ignores the case of every
-- letter that a name may hold. Accounts whose names became alike under it keep them: all but the oldest get a name_clash of
-- their own id, and the server lists them to the operator at every start.
ALTER TABLE accounts ADD COLUMN name_clash INTEGER NOT NULL DEFAULT 0;
UPDATE accounts SET name_clash = id
WHERE id NOT IN (SELECT min(id) FROM accounts GROUP BY fold_name(screen_name));
CREATE UNIQUE INDEX accounts_by_folded_name ON accounts (fold_name(screen_name), name_clash);
